/*
 * Keeps the player's name and email in the core context and in Prefs. LoadProfileSystem fills the
 * components at the start, and the two input systems replace them when a field delivers acceptable
 * text. The save systems react to the components themselves, so a change from any source is
 * stored, not only one typed in the panel.
 */
namespace Hearts.Game.Rewards;

public sealed class ProfileFeature(Contexts contexts) : Feature(
    new LoadProfileSystem(contexts),
    new CreateMyNameWithNameInputFieldValueSystem(contexts),
    new CreateMyEmailWithEmailInputFieldValueSystem(contexts),
    new SaveMyEmailSystem(contexts),
    new SaveMyNameSystem(contexts));

public sealed class LoadProfileSystem(Contexts contexts) : InitializeSystem(contexts)
{
    public override void Initialize()
    {
        // The name always has a value after this, because the guest name stands in for a missing
        // key.
        core.ReplaceMyName(Prefs.GetString(PrefsKeys.GetMyNameKey, PlayerNames.Guest));
        if (Prefs.HasKey(PrefsKeys.GetMyEmailKey))
        {
            core.ReplaceMyEmail(Prefs.GetString(PrefsKeys.GetMyEmailKey));
        }
    }
}

public sealed class CreateMyNameWithNameInputFieldValueSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.NameInputFieldValue.Added())
{
    /// <summary>
    /// Empty text is ignored, so clearing the field can't erase the name.
    /// </summary>
    protected override bool Filter(CoreEntity entry) =>
        entry.hasNameInputFieldValue && entry.nameInputFieldValue.Value.Length > 0;

    protected override void Execute(CoreEntity entry) => core.ReplaceMyName(entry.nameInputFieldValue.Value);
}

public sealed class CreateMyEmailWithEmailInputFieldValueSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.EmailInputFieldValue.Added())
{
    /// <summary>People often type their address as if it were a web site's.</summary>
    private static readonly string[] WebPrefixes = ["WWW.", "www.", "Www."];

    protected override bool Filter(CoreEntity entry) =>
        entry.hasEmailInputFieldValue && entry.emailInputFieldValue.Value.Length > 0;

    protected override void Execute(CoreEntity entry)
    {
        var address = entry.emailInputFieldValue.Value;
        if (LooksLikeEmail(address))
        {
            core.ReplaceMyEmail(address);
        }
        else
        {
            // A refused address leaves the old one in place; this flag is what makes ProfileView
            // show its warning.
            core.CreateEntity().isPleasePutRightEmail = true;
        }
    }

    /// <summary>
    /// Needs both an @ and a dot, in any order. The web prefixes are looked for anywhere in the
    /// text, not just at its start.
    /// </summary>
    private static bool LooksLikeEmail(string text) =>
        text.Contains('@') && text.Contains('.') && !WebPrefixes.Any(text.Contains)
        && !PersianLanguage.IsPersianWord(text);
}

public sealed class SaveMyEmailSystem(Contexts contexts) : CoreReactiveSystem(contexts, CoreMatcher.MyEmail.Added())
{
    protected override bool Filter(CoreEntity holder) => holder.hasMyEmail;

    protected override void Execute(CoreEntity holder) =>
        Prefs.SetString(PrefsKeys.GetMyEmailKey, holder.myEmail.Value);
}

public sealed class SaveMyNameSystem(Contexts contexts) : CoreReactiveSystem(contexts, CoreMatcher.MyName.Added())
{
    protected override bool Filter(CoreEntity holder) => holder.hasMyName;

    protected override void Execute(CoreEntity holder) => Prefs.SetString(PrefsKeys.GetMyNameKey, holder.myName.Value);
}
