namespace Hearts.Game.Content;

/// <summary>What loot boxes hold. The chances of the kinds are out of 101, and avatars take what is left.</summary>
public static class LootOdds
{
    public const int StartingBoxes = 3;

    public const int KindRolls = 101;
    public const int Sticker = 30;
    public const int Phrase = 30;
    public const int CardBack = 20;
    public const int SpecialFace = 10;

    public const int QualityRolls = 100;
    public const int Common = 55;
    public const int Rare = 30;
}
