/*
 * Restores five on/off settings from Prefs at initialization and writes each back when its flag on
 * the core context changes. The flags are the shared state: the load system sets them, and one
 * small subclass of SaveSettingSystem per flag reacts to the flag being added or removed. Values
 * are stored as the text of a bool, each under its own key, so the load line and the save system
 * of a setting must name the same key.
 */
namespace Hearts.Game.Shell;

/// <summary>Loads the five switches at the start, and stores each whenever it is flipped.</summary>
public sealed class SettingsFeature(Contexts contexts) : Feature(
    new FirstTimeSettingsMiniFeature(contexts),
    new LoadSettingsStatesOnInitializeSystem(contexts),
    new SaveSettingMusicSystem(contexts),
    new SaveSettingNotificationAllowedSystem(contexts),
    new SaveSettingSoundSystem(contexts),
    new SaveSettingBadWordsSystem(contexts),
    new SaveSettingDragCardsSystem(contexts));

public sealed class LoadSettingsStatesOnInitializeSystem(Contexts contexts) : InitializeSystem(contexts)
{
    public override void Initialize()
    {
        // The defaults go in first, so that a stored "off" is a change, which the view hears and applies.
        core.isSettingMusic = core.isSettingNotificationAllowed = core.isSettingSound = core.isSettingBadWords = true;
        // Dragging is the one setting that starts off, so for it a stored "on" is the change.
        core.isSettingDragCards = false;

        core.isSettingMusic = Stored(PrefsKeys.GetSettingsMusicKey) ?? true;
        core.isSettingNotificationAllowed = Stored(PrefsKeys.GetSettingsNotificationKey) ?? true;
        core.isSettingSound = Stored(PrefsKeys.GetSettingsSoundKey) ?? true;
        core.isSettingBadWords = Stored(PrefsKeys.GetSettingsBadWordsKey) ?? true;
        core.isSettingDragCards = Stored(PrefsKeys.GetSettingsDragCardsKey) ?? false;
    }

    /// <summary>
    /// TryParse fails on null, empty or unreadable text, and the null result lets the caller's ??
    /// choose the default. A stored "False" comes back as false, not null, so it does override a
    /// default of true.
    /// </summary>
    private static bool? Stored(string key) => bool.TryParse(Prefs.GetString(key), out var isOn) ? isOn : null;
}

public abstract class SaveSettingSystem(Contexts contexts, Matcher<CoreEntity> setting, string key)
    : CoreReactiveSystem(contexts, setting.AddedOrRemoved())
{
    /// <summary>
    /// The list of changes is ignored and the group is counted instead, so a flag flipped on and
    /// off within one frame is stored as it ended, whatever order the changes came in.
    /// </summary>
    protected override void Execute(List<CoreEntity> changes) =>
        Prefs.SetString(key, core.GetGroup(setting).Count > 0 ? bool.TrueString : bool.FalseString);
}

public sealed class SaveSettingMusicSystem(Contexts contexts)
    : SaveSettingSystem(contexts, CoreMatcher.SettingMusic, PrefsKeys.GetSettingsMusicKey);

public sealed class SaveSettingNotificationAllowedSystem(Contexts contexts)
    : SaveSettingSystem(contexts, CoreMatcher.SettingNotificationAllowed, PrefsKeys.GetSettingsNotificationKey);

public sealed class SaveSettingSoundSystem(Contexts contexts)
    : SaveSettingSystem(contexts, CoreMatcher.SettingSound, PrefsKeys.GetSettingsSoundKey);

public sealed class SaveSettingBadWordsSystem(Contexts contexts)
    : SaveSettingSystem(contexts, CoreMatcher.SettingBadWords, PrefsKeys.GetSettingsBadWordsKey);

public sealed class SaveSettingDragCardsSystem(Contexts contexts)
    : SaveSettingSystem(contexts, CoreMatcher.SettingDragCards, PrefsKeys.GetSettingsDragCardsKey);
