namespace Dodozav.Battle;

/// <summary>Keeps the player's music level, in decibels, in the preferences and in the mixer.</summary>
public sealed class AudioController : Component
{
    /// <summary>The mixer group that music plays in.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>The low end of the music slider, at which the music is off.</summary>
    public const float Quietest = MixerGroup.Silent;

    public const float Loudest = 10;

    private const string LevelKey = "MusicLevel";
    private const float FirstLevel = 5;

    /// <summary>The level last saved.</summary>
    public static float musicLevel { get; private set; }

    private AudioMixer audioMixer => World.Audio;

    public void SetVolumeLevel(float sliderValue)
    {
        audioMixer.Group(MusicVolume).Decibels = sliderValue;
        UpdateVolumeInPlayerPrefs(sliderValue);
    }

    /// <summary>Saves a level without applying it.</summary>
    public void UpdateVolumeInPlayerPrefs(float val)
    {
        Services.Preferences.SetFloat(LevelKey, val);
        musicLevel = Services.Preferences.GetFloat(LevelKey);
    }

    protected override void Start()
    {
        if (DefaultValues.FIRST_SIGN_IN && !Services.Preferences.HasKey(LevelKey))
        {
            UpdateVolumeInPlayerPrefs(FirstLevel);
        }

        musicLevel = Services.Preferences.GetFloat(LevelKey);
        audioMixer.Group(MusicVolume).Decibels = musicLevel;
    }
}
