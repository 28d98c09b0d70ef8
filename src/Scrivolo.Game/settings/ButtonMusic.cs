/*
 * Ties one stored setting, picked by typeMusic, to its node's Toggle. Start loads the stored state
 * into the toggle and the Off indicator. While enabled, a toggle change goes through
 * OnValueChanged to the matching click method, which stores the state and updates the indicator;
 * music also notifies DelegateManager's listeners.
 */
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Settings;

/// <summary>A settings toggle for music, sound or vibration; ticked means the feature is off.</summary>
public sealed class ButtonMusic : Behaviour
{
    /// <summary>The off indicator, shown exactly when ticked.</summary>
    public Node? Off;

    public TypeMusic typeMusic;

    private Toggle? toggle;

    /// <summary>
    /// Without a Toggle this is false, so a click method called directly stores the feature as on.
    /// </summary>
    private bool Ticked => toggle?.IsOn ?? false;

    protected override void Awake() => toggle = Node.GetBehaviour<Toggle>();

    protected override void OnEnable()
    {
        if (toggle is not null)
            toggle.ValueChanged += OnValueChanged;
    }

    protected override void OnDisable()
    {
        if (toggle is not null)
            toggle.ValueChanged -= OnValueChanged;
    }

    protected override void Start()
    {
        var setting = typeMusic switch
        {
            TypeMusic.Music => OffSetting.Music,
            TypeMusic.Sound => OffSetting.Sound,
            _ => OffSetting.Vibrate,
        };
        var ticked = setting.IsTicked(Engine.Preferences);
        // A notification here would make OnValueChanged store the value just read and, for music,
        // raise the event.
        toggle?.SetIsOnWithoutNotify(ticked);
        Off?.SetActive(ticked);
    }

    public void OnClickSound()
    {
        AudioManager.Instance.OnClickSound(Ticked);
        Off?.SetActive(Ticked);
    }

    public void OnClickMusic()
    {
        AudioManager.Instance.OnClickMusic(Ticked);
        // Raised after storing, so a listener reading the preference finds the new state.
        DelegateManager.OnStateMusicInvoke(Ticked);
        Off?.SetActive(Ticked);
    }

    public void OnClickVibrate()
    {
        Off?.SetActive(Ticked);
        OffSetting.Vibrate.Store(Engine.Preferences, Ticked);
    }

    /// <summary>
    /// The argument is unused because the click methods read Ticked.
    /// </summary>
    private void OnValueChanged(bool _)
    {
        switch (typeMusic)
        {
            case TypeMusic.Music:
                OnClickMusic();
                break;
            case TypeMusic.Sound:
                OnClickSound();
                break;
            default:
                OnClickVibrate();
                break;
        }
    }
}
