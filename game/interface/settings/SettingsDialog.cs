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

    public override void Show()
    {
        base.Show();
        _rectTransform.PopIn();
        _music.Bind(
            static () => Audio.GetGroupVolume(AudioService.MixerGroup.Master) >= 1,
            static isOn => Audio.SetActiveGroup(AudioService.MixerGroup.Master, isOn));
        _vibro.Bind(static () => VibrationsUtility.IsOn, VibrationsUtility.ChangeVibrationState);
        _shadows.Bind(static () => PerformanceUtility.IsShadowsOn, PerformanceUtility.ChangeShadowsState);
        _prevLanguageButton.Clicked += () => ChangeLanguage(incrementLangId: true);
        _nextLanguageButton.Clicked += () => ChangeLanguage(incrementLangId: false);
        _languageText.Text = Localization.Current.CurrentLanguageCode;
    }

    public override void Hide()
    {
        if (!_isClosing)
        {
            _isClosing = true;
            CanvasGroup.Interactable = false;
            _rectTransform.PopOut(base.Hide);
        }
    }

    /// <param name="incrementLangId">True goes one language back, false one forward.</param>
    private void ChangeLanguage(bool incrementLangId)
    {
        LanguageStepper.Step(incrementLangId ? -1 : 1);
        _languageText.Text = Localization.Current.CurrentLanguageCode;
    }
}
