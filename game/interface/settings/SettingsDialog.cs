/*
 * Shows the settings and passes each press on to the audio, vibration, performance or language
 * code. The switches share one path: a handler inverts the state read from its owner, then reads
 * it again for display, so the dialog holds no copy that could go stale. Hide plays a closing
 * animation before the base class's own Hide.
 */
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Kit.Dialogs;

namespace HushPatrol.Game.Interface.Settings;

/// <summary>Sound, vibration, shadows and language. Each choice is stored at once by whatever owns it.</summary>
public sealed class SettingsDialog : DialogView
{
    [Authored] private RectTransform _rectTransform = null!;
    [Authored] private Label _languageText = null!;
    [Authored] private Button _prevLanguageButton = null!;
    [Authored] private Button _nextLanguageButton = null!;
    [Authored] private SettingsSwitch _music = null!;
    [Authored] private SettingsSwitch _vibro = null!;
    [Authored] private SettingsSwitch _shadows = null!;

    private bool _isClosing;

    private static AudioService Audio => ServiceLocator.AudioInstaller.AudioService;
    /// <summary>
    /// A master volume between 0 and 1 counts as off, so at 0.5 the next press asks for the group
    /// to be switched on.
    /// </summary>
    private static bool IsMusicOn => Audio.GetGroupVolume(AudioService.MixerGroup.Master) >= 1;

    public override void Show()
    {
        base.Show();
        _rectTransform.PopIn();
        UpdateMusicState();
        UpdateVibroState();
        UpdateShadowsState();
        // Handlers are added at each call and not removed, so an instance counts on being shown
        // once. After a second Show, one press would flip a switch twice and leave it unchanged.
        _music.Clicked += ChangeMusicState;
        _vibro.Clicked += ChangeVibroState;
        _shadows.Clicked += ChangeShadowsState;
        _prevLanguageButton.Clicked += () => ChangeLanguage(incrementLangId: true);
        _nextLanguageButton.Clicked += () => ChangeLanguage(incrementLangId: false);
        _languageText.Text = Localization.Current.CurrentLanguageCode;
    }

    public override void Hide()
    {
        // A second call during the closing animation must not start another one.
        if (!_isClosing)
        {
            _isClosing = true;
            // Keeps the controls from being pressed while the dialog is on its way out.
            CanvasGroup.Interactable = false;
            _rectTransform.PopOut(base.Hide);
        }
    }

    private void ChangeMusicState()
    {
        Audio.SetActiveGroup(AudioService.MixerGroup.Master, !IsMusicOn);
        UpdateMusicState();
    }

    private void ChangeVibroState()
    {
        VibrationsUtility.ChangeVibrationState(!VibrationsUtility.IsOn);
        UpdateVibroState();
    }

    private void ChangeShadowsState()
    {
        PerformanceUtility.ChangeShadowsState(!PerformanceUtility.IsShadowsOn);
        UpdateShadowsState();
    }

    private void UpdateMusicState() => _music.Display(IsMusicOn);

    private void UpdateVibroState() => _vibro.Display(VibrationsUtility.IsOn);

    private void UpdateShadowsState() => _shadows.Display(PerformanceUtility.IsShadowsOn);

    /// <param name="incrementLangId">True goes one language back, false one forward.</param>
    private void ChangeLanguage(bool incrementLangId)
    {
        LanguageStepper.Step(incrementLangId ? -1 : 1);
        // Read back rather than worked out here, so the label shows whichever language the stepper
        // really chose.
        _languageText.Text = Localization.Current.CurrentLanguageCode;
    }
}
