namespace Hearts.Game.Rewards;

/// <summary>The one item of a kind that the player has in use, and the preference that remembers it.</summary>
public sealed record Selection(IdComponent Component, string Key, int DefaultId);

/// <summary>Answers a tap on an item that the player owns.</summary>
public abstract class UseOwnedItemSystem(Contexts contexts, CollectableKind kind)
    : CollectableSystem(contexts, kind, CoreMatcher.Selected)
{
    protected override bool Filter(CoreEntity item) => item.isSelected && item.isUnlocked && Kind.Item.IsOn(item);
}

/// <summary>Moves the chosen mark to the items in use.</summary>
public abstract class MarkChosenItemsSystem(Contexts contexts, CollectableKind kind, Matcher<CoreEntity> selection)
    : CollectableSystem(contexts, kind, selection)
{
    protected abstract bool IsInUse(int id);

    protected override bool Filter(CoreEntity holder) => selection.Matches(holder);

    protected override void Execute(List<CoreEntity> holders)
    {
        foreach (var item in Kind.ItemsIn(core))
        {
            // Clearing first makes the item that stays chosen hear of it again.
            item.isChosen = false;
            item.isChosen = IsInUse(Kind.Item.Read(item));
        }
    }
}

public abstract class LoadSelectionSystem(Contexts contexts, Selection selection) : InitializeSystem(contexts)
{
    public override void Initialize() =>
        selection.Component.ReplaceIn(core, Prefs.GetInt(selection.Key, selection.DefaultId));
}

public abstract class SaveSelectionSystem(Contexts contexts, Selection selection)
    : CoreReactiveSystem(contexts, selection.Component.Matcher)
{
    protected override bool Filter(CoreEntity holder) => selection.Component.IsOn(holder);

    protected override void Execute(CoreEntity holder) =>
        Prefs.SetInt(selection.Key, selection.Component.Read(holder));
}
