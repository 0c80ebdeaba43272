namespace Hearts.Game.Ads;

/// <summary>What all ads have in common, so that the way out is always in the same place.</summary>
internal static class AdChrome
{
    /// <summary>Named "name.Close", and placed for a parent that fills the screen.</summary>
    public static MyCustomButton CloseButton(string name) =>
        Ui.IconButton($"{name}.Close", Sprite.LineIcon("x"), size: 112)
            .With(button => button.Surface = Theme.Chip.Outlined(Palette.Saffron))
            .At(440, -860);
}
