/*
 * Keeps the match server's presence and its waiting rooms in memory, under the store's one lock. A
 * connection joins the match server first, since creating a room and answering an invitation both
 * require that flag. An invitation leaves a token and a chosen place in the room, and a valid
 * answer uses both up. Membership is recorded in the room's members, in its places and in the
 * peer's own room reference, which have to change together. Leaving, being kicked, switching rooms
 * and disconnecting all go through LeaveRoom.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.SignalR;

namespace Everwick.Server;

sealed partial class RealtimeStore
{
    readonly Dictionary<string, WaitingRoom> rooms = [];
    readonly Sequencer matchOrder = new();

    /// <summary>
    /// Null until it is assigned after construction, although the type says otherwise.
    /// </summary>
    public RealtimeService Service { get; set; } = null!;

    /// <summary>Needs a nickname, which the match service shows to everybody else.</summary>
    public int JoinMatchServer(Peer peer, Outcome outcome)
    {
        lock (gate)
        {
            var code = peer.Nickname == "" ? MatchCodes.InvalidOperation : MatchCodes.Success;
            peer.IsInMatchServer = code == MatchCodes.Success;
            if (peer.IsInMatchServer)
                outcome.Join(peer.ConnectionId, peer.Group);
            SendTo(outcome, peer, new(MatchKinds.ServerJoined) { Code = code });
            return code;
        }
    }

    public void LeaveMatchServer(Peer peer, Outcome outcome)
    {
        lock (gate)
        {
            if (!peer.IsInMatchServer)
                return;

            // Runs while the peer still counts as joined, so its room events are queued ahead of
            // ServerLeft. Being in no room is fine here, as the returned code is ignored.
            LeaveRoom(peer, outcome);
            peer.IsInMatchServer = false;
            SendTo(outcome, peer, new(MatchKinds.ServerLeft));
        }
    }

    public int CreateRoom(Peer peer, Outcome outcome)
    {
        lock (gate)
        {
            if (!peer.IsInMatchServer)
                return MatchCodes.InvalidOperation;

            // A peer holds one room at a time, so an owner who creates another ends the earlier
            // one for everybody in it.
            LeaveRoom(peer, outcome);
            var room = new WaitingRoom(peer.Realm, NewToken(), peer);
            rooms[room.Id] = room;
            peer.Room = room;
            outcome.Join(peer.ConnectionId, room.Group);
            SendTo(outcome, peer, new(MatchKinds.RoomCreated) { RoomId = room.Id });
            return MatchCodes.Success;
        }
    }

    public int Invite(Peer peer, string nickname, int place, Outcome outcome)
    {
        lock (gate)
        {
            var code = InviteCode(peer, nickname, out var invitees);
            SendTo(outcome, peer, new(MatchKinds.InviteResult) { Code = code, Member = new(nickname, "", "", false) });
            if (code != MatchCodes.Success)
                return code;

            var room = peer.Room!;
            var token = NewToken();
            // Nicknames are unique in a realm, so the invitees are connections of one account and
            // the first stands for all. They share one token, and inviting the account again
            // replaces it, which makes the earlier token invalid.
            room.Invites[invitees[0].Account] = token;
            room.InvitedPlaces[invitees[0].Account] = place;
            foreach (var invitee in invitees)
                SendTo(outcome, invitee, new(MatchKinds.Invited) { Member = peer.AsMember(), RoomId = room.Id, Token = token });
            return code;
        }
    }

    /// <summary>The owner never hears of a refusal; the one who answers always hears back.</summary>
    public int AnswerInvite(Peer peer, string roomId, string token, bool accept, Outcome outcome)
    {
        lock (gate)
        {
            var room = rooms.GetValueOrDefault(roomId);
            var isValid = room is not null && room.Invites.GetValueOrDefault(peer.Account) == token && peer.IsInMatchServer;
            // The chosen place is read before the invitation is gone, and taken only once the answer is yes.
            var place = isValid && room!.Members.Count < MatchCodes.WaitingRoomPlaces ? room.PlaceFor(peer.Account) : -1;
            // A valid answer spends the invitation even when it declines or finds the room full,
            // so a second connection answering with the same token gets InvalidRoom.
            if (isValid)
            {
                room!.Invites.Remove(peer.Account);
                room.InvitedPlaces.Remove(peer.Account);
            }

            var code = !isValid ? MatchCodes.InvalidRoom
                : accept && room!.Members.Count >= MatchCodes.WaitingRoomPlaces ? MatchCodes.InvalidRoom
                : MatchCodes.Success;
            SendTo(outcome, peer, new(MatchKinds.InviteAnswered) { Code = code, Text = accept ? "accept" : "decline" });
            if (code != MatchCodes.Success || !accept)
                return code;

            // Comes after the checks, so a refused or declined answer leaves the peer in its
            // present room.
            LeaveRoom(peer, outcome);
            room!.Members.Add(peer);
            room.Places[peer] = place;
            peer.Room = room;
            outcome.Join(peer.ConnectionId, room.Group);
            SendTo(outcome, peer, new(MatchKinds.RoomUserList) { Members = MembersOf(room) });
            foreach (var member in room.Members.Where(member => member != peer))
                SendTo(outcome, member, new(MatchKinds.RoomJoined) { Member = room.AsMember(peer) });
            return code;
        }
    }

    public int Kick(Peer peer, string nickname, Outcome outcome)
    {
        lock (gate)
        {
            if (peer.Room is not { } room)
                return MatchCodes.NotInRoom;
            if (room.Owner != peer)
                return MatchCodes.InvalidOperation;
            // Skips the owner, who therefore gets NotFound for its own nickname.
            if (room.Members.Find(member => member != peer && Same(member.Nickname, nickname)) is not { } kicked)
                return MatchCodes.NotFound;

            LeaveRoom(kicked, outcome);
            return MatchCodes.Success;
        }
    }

    public int LeaveRoom(Peer peer, Outcome outcome)
    {
        // Several callers already hold this lock, which the same thread may enter again.
        lock (gate)
        {
            if (peer.Room is not { } room)
                return MatchCodes.NotInRoom;

            StopSearch(room, outcome, tell: true);
            // Sent before the removal, so the one who leaves hears of it too. When the owner
            // leaves a room of three, all three get RoomLeft, then the remaining two get
            // RoomDestroyed.
            foreach (var member in room.Members)
                SendTo(outcome, member, new(MatchKinds.RoomLeft) { Member = peer.AsMember() });
            room.Members.Remove(peer);
            room.Places.Remove(peer);
            peer.Room = null;
            outcome.Leave(peer.ConnectionId, room.Group);

            // A room without its owner is over.
            if (room.Owner == peer || room.Members.Count == 0)
            {
                // Open invitations end with the room, because AnswerInvite no longer finds its id.
                rooms.Remove(room.Id);
                foreach (var member in room.Members)
                {
                    member.Room = null;
                    outcome.Leave(member.ConnectionId, room.Group);
                    SendTo(outcome, member, new(MatchKinds.RoomDestroyed));
                }
            }

            return MatchCodes.Success;
        }
    }

    int InviteCode(Peer peer, string nickname, out List<Peer> invitees)
    {
        invitees = [];
        if (peer.Room is not { } room)
            return MatchCodes.NotInRoom;

        var found = PeersNamed(peer.Realm, nickname).FindAll(p => p.IsInMatchServer);
        invitees = found;
        if (found.Count == 0)
            return MatchCodes.NotFound;
        // Somebody alone in a room can still be invited, and leaves that room on accepting.
        if (room.Members.Exists(member => member.Account == found[0].Account)
            || found.Exists(invitee => invitee.Room is { Members.Count: > 1 }))
            return MatchCodes.AlreadyInRoom;
        // Open invitations may outnumber the free places: with three places the sum must stay
        // below five, so an owner alone can have four open. AnswerInvite enforces the real
        // capacity.
        if (room.Members.Count + room.Invites.Count >= MatchCodes.WaitingRoomPlaces + 2)
            return MatchCodes.InvalidOperation;

        return MatchCodes.Success;
    }

    static List<MatchMember> MembersOf(WaitingRoom room) => [.. room.Members.Select(room.AsMember)];

    static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Twelve random bytes give 24 hex digits, used for room ids and invitation tokens alike.
    /// </summary>
    static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    /// <summary>Match events leave in the order the store made them, whichever call made them.</summary>
    void SendTo(Outcome outcome, Peer peer, MatchEvent match)
    {
        var to = outcome.Clients.Client(peer.ConnectionId);
        // The send takes its place in the queue here, while the caller holds the lock, so events
        // go out in the order of the state changes. The queue is shared by all rooms, so each send
        // waits for the one before it.
        outcome.Then(matchOrder.Then(() => to.SendAsync(Realtime.Events.Match, match)));
    }
}
