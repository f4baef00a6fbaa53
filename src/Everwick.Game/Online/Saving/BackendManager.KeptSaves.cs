using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Everwick.Backend;

namespace Everwick.Game;

// What the service could not be reached to take when the game ended goes out at the next start, before the rows are
// read, so that the player finds everything played until the quit.
public sealed partial class BackendManager
{
    /// <summary>The last write failed without an answer: the service was away, not refusing.</summary>
    bool isServiceAway;

    /// <summary>
    /// A file for each account, in the folder of the service and realm that it plays on. The name comes from a hash of
    /// the account, which is the service's word and must not pick the folder.
    /// </summary>
    string KeptSavesPath(string account) => Path.Combine(Client.RealmFolder,
        $"unsent-saves-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(account)))[..16]}.json");

    /// <summary>
    /// Keeps on disk all that waits to be written, when the service was out of reach for the last write. Nothing is
    /// kept after a refusal: a login taken over elsewhere must not overwrite that game's progress later.
    /// </summary>
    public void KeepUnsent()
    {
        if (!isServiceAway || gamerId is not { Length: > 0 } || !UnsavedTables.Any() && unsavedDelivery is null)
            return;

        var saves = new List<Api.SaveRows>();
        for (; FillBatch(); transactionList.Clear())
        {
            saves.Add(new([.. transactionList.Values.Select(WriteOf)], unsavedDelivery));
            unsavedDelivery = null;
        }

        WriteKept(new(gamerId, [.. ReadKept(gamerId), .. saves]));
    }

    /// <summary>Sends the saves kept from the last run of this account, oldest first, then goes on.</summary>
    void SendKeptSaves(Action then)
    {
        if (ReadKept(gamerId) is not [var save, .. var rest])
        {
            then();
            return;
        }

        Client.Enqueue(save, result =>
        {
            if (!result.IsAnswered || result.IsMaintenance)
            {
                FBLog(result, "TransactionWriteV2");
                Dialogs.Retry(GetMyDatas);
                return;
            }

            // A refusal would be the same at every start, and must not keep the player out for good.
            if (!result.IsSuccess)
                Log.Error($"A save kept from the last run was refused, and is dropped: {result.Message}");
            WriteKept(new(gamerId, rest));
            SendKeptSaves(then);
        });
    }

    Api.SaveRows[] ReadKept(string account)
    {
        var path = KeptSavesPath(account);
        if (account.Length == 0 || !File.Exists(path))
            return [];

        try
        {
            var kept = JsonSerializer.Deserialize<KeptSaves>(File.ReadAllBytes(path), Wire.Json);
            return kept is not null && kept.Account == account ? kept.Saves : [];
        }
        catch (JsonException error)
        {
            // Set aside, never written over: it is all that is left of what was played.
            Log.Error(error, "The saves kept from the last run are damaged, and are set aside");
            File.Move(path, $"{path}.damaged-{Guid.NewGuid():N}");
            return [];
        }
    }

    /// <summary>Replaces the file in one move, so that a crash leaves the old one or the new one.</summary>
    void WriteKept(KeptSaves kept)
    {
        var path = KeptSavesPath(kept.Account);
        if (kept.Saves.Length == 0)
        {
            File.Delete(path);
            return;
        }

        var draft = path + ".new";
        using (var file = File.Create(draft))
        {
            JsonSerializer.Serialize(file, kept, Wire.Json);
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    sealed record KeptSaves(string Account, Api.SaveRows[] Saves);
}
