namespace Everwick.Tools;

public sealed partial class LocalRelay
{
    /// <summary>Relays bytes as a member sent them, stamped as the relay stamps everything.</summary>
    public void SendAs(string nickname, byte[] payload) =>
        Relay(entered.Find(member => member.Record.nickname == nickname)!, payload);
}
