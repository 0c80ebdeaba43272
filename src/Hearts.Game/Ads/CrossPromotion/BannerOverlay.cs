namespace Hearts.Game.Ads;

/// <summary>A downloaded banner that can be clicked, with a close button. It is hidden until it is given an image.</summary>
public sealed class BannerOverlay : Box
{
    /// <summary>A banner over the whole screen, which blocks all that is behind it.</summary>
    public BannerOverlay(string name)
    {
        (Name, Size, Layer, IsActive) = (name, SceneTree.Size, Layers.Ads, false);
        (Surface, BlocksPointer) = (new Surface(Palette.Midnight.Faded(0.9f), 0), true);
        BannerButton = Add(new Button(Image).Named($"{name}.Open"));
        CloseButton = Add(AdChrome.CloseButton(name).OnClick(Hide));
    }

    public Picture Image { get; } = new(null, SceneTree.Width, SceneTree.Height);

    public Button BannerButton { get; }

    public Button CloseButton { get; }

    public void Show(Sprite image)
    {
        (Image.Sprite, Image.Size, IsActive) = (image, image.FitInto(Size), true);
        Raise();
    }

    public void Hide() => IsActive = false;

    /// <summary>Makes it a strip that leaves the rest of the screen alone, with the close button on its corner.</summary>
    public void ShrinkTo(Vector2 position, Vector2 size)
    {
        (Position, Size, Surface) = (position, size, new Surface(Palette.Midnight, 0));
        CloseButton.Position = (size - CloseButton.Size) * new Vector2(0.5f, -0.5f);
    }
}
