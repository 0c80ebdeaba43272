namespace Hearts.Game.Rewards;

/// <summary>Keeps every picture of the item in use up to date. Screens add theirs when they start.</summary>
public abstract class MyPictureView<TSelf> : Service<TSelf>
    where TSelf : MyPictureView<TSelf>
{
    public List<Picture> ImageList { get; } = [];

    protected void Show(IReadOnlyList<CollectableView> catalogue, int id)
    {
        if (catalogue.Find(id) is not { } chosen)
        {
            return;
        }

        ImageList.ForEach(image => image.Sprite = chosen.MyImage.Sprite);
        foreach (var view in catalogue)
        {
            view.ChosenSign.IsActive = view == chosen;
        }
    }
}
