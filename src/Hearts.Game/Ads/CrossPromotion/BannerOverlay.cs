namespace Hearts.Game.Ads;

/// <summary>A downloaded banner that can be clicked, with a close button. It is hidden until it is shown.</summary>
public sealed class BannerOverlay : Box
{
    /// <summary>A banner over the whole screen, which blocks all that is behind it.</summary>
    public BannerOverlay(string name)
    {
        (Name, Size, Layer, IsActive) = (name, SceneTree.Size, Layers.Ads, false);
        (Surface, BlocksPointer) = (new Surface(Palette.Midnight.Faded(0.9f), 0), true);
        _onClickedButton = Add(new Button(_image).Named($"{name}.Open"));
        _onExitButton = Add(AdChrome.CloseButton(name).OnClick(Hide));
    }

    public Picture _image { get; } = new(null, SceneTree.Width, SceneTree.Height);

    public Button _onClickedButton { get; }

    public Button _onExitButton { get; }

    public void Show(Sprite image)
    {
        (_image.Sprite, _image.Size, IsActive) = (image, image.FitInto(Size), true);
        Raise();
    }

    public void Hide() => IsActive = false;

    /// <summary>
    /// Once it has been made smaller than the screen, fills it in and moves the close button onto it.
    /// </summary>
    public void BecomeStrip()
    {
        Surface = new Surface(Palette.Midnight, 0);
        _onExitButton.Position = (Size - _onExitButton.Size) * new Vector2(0.5f, -0.5f);
    }
}
