/*
 * Plays music and effects from one bundle of clips, under two switches kept in the settings. Menu
 * and battle music each have a looping source, effects get a source per name at first use, and a
 * free source plays clips that callers bring. The public methods lead to PlayMusic or PlayEffect,
 * which check the switch before they load or start anything.
 */
namespace Tarvimex.Game.App.Sound;

/// <summary>The one sound player. Its two switches decide only whether a sound starts.</summary>
public sealed class MusicManager : IDisposable
{
    private const string MusicSetting = "music";
    private const string SoundSetting = "sound";

    private readonly SettingsStore _settings = Application.Current.Settings;
    private readonly Bundle _clips = new(Application.Current.StreamingPath("sounds"));
    /// <summary>
    /// Filled by PlayEffect and keyed by clip name, so an effect's clip is loaded once and its
    /// source reused.
    /// </summary>
    private readonly Dictionary<string, AudioSource> _effects = [];
    private readonly AudioSource _menuMusic = new() { Loop = true };
    private readonly AudioSource _battleMusic = new() { Loop = true };
    private readonly AudioSource _freeAudioSource = new();

    public MusicManager()
    {
        // Only a key that is not stored yet is set to 1, so a new player hears everything and a
        // switch turned off stays off at the next start.
        foreach (var key in new[] { MusicSetting, SoundSetting }.Where(key => !_settings.Has(key)))
            _settings.SetInt(key, 1);
    }

    public static MusicManager Instance => Application.Current.State<MusicManager>();

    /// <summary>Tells whether a match search runs, which has the battle music in place of the menu's.</summary>
    public Func<bool> IsSearching { get; set; } = () => false;

    public bool IsMusicEnabled() => _settings.GetInt(MusicSetting) == 1;

    public bool IsSoundEnabled() => _settings.GetInt(SoundSetting) == 1;

    public void EnableMusic()
    {
        // Stored before the music is asked for, since PlayMusic reads the switch and would
        // otherwise return at once.
        _settings.SetInt(MusicSetting, 1);
        if (IsSearching())
            BattleMusic();
        else
            MenuMusic();
    }

    public void DisableMusic()
    {
        _settings.SetInt(MusicSetting, 0);
        StopMenuMusic();
        StopBattleMusic();
    }

    public void EnableSound() => _settings.SetInt(SoundSetting, 1);

    /// <summary>
    /// An effect that is already playing runs on; only later ones are held back.
    /// </summary>
    public void DisableSound() => _settings.SetInt(SoundSetting, 0);

    /// <summary>
    /// Does not stop the battle music: the two sources are independent, so a caller that changes
    /// tracks stops the other one itself.
    /// </summary>
    public void MenuMusic() => PlayMusic(_menuMusic, "menuMusic");

    public void BattleMusic() => PlayMusic(_battleMusic, "battleMusic");

    public void StopMenuMusic() => _menuMusic.Stop();

    public void StopBattleMusic() => _battleMusic.Stop();

    public void LoadingMusic() => PlayEffect("loadingMusic");

    public void Click() => PlayEffect("click");

    public void ClothOn() => PlayEffect("clothOn");

    public void ClothOff() => PlayEffect("clothOff");

    public void StartRound() => PlayEffect("startRound");

    public void HpBurn() => PlayEffect("hpBurn");

    public void Found() => PlayEffect("found");

    public void Won() => PlayEffect("won");

    public void Lost() => PlayEffect("lost");

    public void Achievement() => PlayEffect("achievement");

    public void EnergyOut() => PlayEffect("energyOut");

    public void EnergyRecharge() => PlayEffect("energyRecharge");

    public void LevelUp() => PlayEffect("levelUp");

    public void TankShot() => PlayEffect("tankShot");

    public void Gems(bool playWithDelay = true) => PlayEffect("gems", playWithDelay ? 1 : 0);

    public void UseFreeAudioSource(AudioClip? clip)
    {
        if (!IsSoundEnabled())
            return;

        // There is one free source, so a new clip takes the place of the last one.
        _freeAudioSource.Clip = clip;
        _freeAudioSource.Play();
    }

    public void Dispose() => _clips.Dispose();

    private void PlayMusic(AudioSource source, string name)
    {
        // A track that is already playing is left alone, so asking for it again does not start it
        // over.
        if (!IsMusicEnabled() || source.IsPlaying)
            return;

        source.Clip = Clip(name);
        source.Play();
    }

    private void PlayEffect(string name, float delay = 0)
    {
        if (!IsSoundEnabled())
            return;

        // A missing clip is logged once, at the first request, because its source is kept with a
        // null clip.
        if (!_effects.TryGetValue(name, out var source))
            _effects[name] = source = new AudioSource { Clip = Clip(name) };
        source.Play(delay);
    }

    private AudioClip? Clip(string name)
    {
        var clip = _clips.Load<AudioClip>(name);
        if (clip is null)
            Log.Missing("sound", name);
        return clip;
    }
}
