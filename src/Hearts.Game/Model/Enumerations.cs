namespace Hearts.Game.Model;

// Members are stored and sent by number, so their order must not change.

/// <summary>A suit.</summary>
public enum BattleSuite
{
    Hearts,
    Spades,
    Clubs,
    Dimonad,
}

/// <summary>A seat as the local player sees it; <see cref="Bot"/> is the bottom one, their own.</summary>
public enum SitPosition
{
    Bot,
    Right,
    Top,
    Left,
}

/// <summary>How a computer player decides: <see cref="Vision"/> also sees the other hands.</summary>
public enum PlayerBot
{
    Normal,
    Vision,
}

/// <summary>Picks the names and avatars that a simulated player may have.</summary>
public enum BOTGender
{
    Male,
    Female,
    Animal,
}

/// <summary>The kind of online match; <see cref="Fake"/> means that none has been chosen.</summary>
public enum OnlineRoomMode
{
    NormalRoom,
    Standard,
    FriendsRoom,
    Fake,
}

/// <summary>What a gift from the operator consists of.</summary>
public enum GrantedType
{
    Credit,
    LootBox,
}

/// <summary>A league.</summary>
public enum RankMode
{
    Bronze,
    Silver,
    Gold,
    Diamond,
    Master,
}

/// <summary>A league and a division within it, from the lowest up.</summary>
public enum PLayerRank
{
    Bronze5,
    Bronze4,
    Bronze3,
    Bronze2,
    Bronze1,
    Silver5,
    Silver4,
    Silver3,
    Silver2,
    Silver1,
    Gold5,
    Gold4,
    Gold3,
    Gold2,
    Gold1,
    Diamond5,
    Diamond4,
    Diamond3,
    Diamond2,
    Diamond1,
    Master5,
    Master4,
    Master3,
    Master2,
    Master1,
}

public enum AvatarType
{
    Misc,
    Man,
    Woman,
    Animal,
}

public enum StickerType
{
    Misc,
    Joker,
    Cat,
    Monkey,
    Octopus,
    Space,
}

/// <summary>The card that a special face replaces: the queen of spades or the two of clubs.</summary>
public enum UniqueCardType
{
    Queen,
    Two,
}

public enum UnlockMethod
{
    Credit,
    Achievement,
}

public enum LootType
{
    CardBack,
    Avatar,
    Emoji,
    Text,
    UniqueCard,
}

public enum SortModel
{
    Ascending,
    Descending,
}

public enum LobbyDisconnectCause
{
    Internet,
    LobbyFull,
}

/// <summary>Who occupies a seat of a private room.</summary>
public enum SitOwnershipType
{
    OpenSit,
    ContainedWithBotSit,
    ContainedWithPlayerSit,
}

/// <summary>What a piece of news from the room waits for, besides the news before it.</summary>
public enum NewsWait
{
    Nothing,

    /// <summary>No deal, card, change of turn or collection is half done.</summary>
    SettledTable,

    /// <summary>The table is settled and some seat is on turn.</summary>
    OpenTurn,
}
