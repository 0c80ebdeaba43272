namespace Hearts.Game.Friends;

/// <summary>
/// Private rooms and the lobby. Departures and received messages come first, so that the room reacts to them in the
/// same frame; the senders come late, so that they see all that it did.
/// </summary>
public sealed class PlayWithFriendsFeature(Contexts contexts) : Feature(
    new DisconnectMiniFeature(contexts),
    new ReceivedMiniFeature(contexts),
    new CreateOrJoinRoomMiniFeature(contexts),
    new HostAbilitiesMiniFeature(contexts),
    new SitsMiniFeature(contexts),
    new KickMiniFeature(contexts),
    new ChatMiniFeature(contexts),
    new SendMiniFeature(contexts),
    new LobbyMiniFeature(contexts),
    new StartMiniFeature(contexts));
