/*
 * Show reads the arguments, wires the buttons and draws the first character; the arrows then
 * redraw the dialog for another one from the same list. The displayed type is the state that the
 * rest hangs on, as level, health, skills and price are looked up from it each time. An upgrade
 * takes two steps: the button's handler pays and asks the upgrade service for the level, and the
 * service's event then animates the new figures. The dialogs beneath are covered once this one has
 * finished appearing, and uncovered when it hides.
 */
using System.Globalization;
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Meta.Tutorial;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Meta.Characters;

/// <summary>One unlocked character at a time, with their level, health and skills, to be upgraded or put on duty.</summary>
public sealed class UpgradeCharacterDialog : DialogView, ICheckable
{
    [Authored] private Label _currentCharacterNameText = null!;
    [Authored] private Label _currentCharacterLevelText = null!;
    [Authored] private Label _currentCharacterHealthPointText = null!;
    [Authored] private UpgradeCharacterView _upgradeCharacterView = null!;
    /// <summary>
    /// A skill goes to the view with the same index as its place in the character's Abilities.
    /// </summary>
    [Authored] private UpgradeCharacterPassiveSkillView[] _skillViews = null!;

    /// <summary>Steps forward through the roster, so it is the arrow on the right.</summary>
    [Authored] private Button _previousCharacterButton = null!;
    [Authored] private Button _nextCharacterButton = null!;
    [Authored] private Button _chooseButton = null!;
    [Authored] private UpgradeCharacterButton _upgradeCharacterButton = null!;
    [Authored] private Template<ParticleEffect> _upgradeVfx = null!;
    [Authored] private Transform _upgradeVfxParent = null!;
    [Authored] private float _upgradeTextAnimationTimescale = 1;

    private UpgradeCharacterDialogArgs _args = null!;
    private IDisposable? _levelAnimationDisposable;
    private IDisposable? _healthAnimationDisposable;
    private CharacterType _currentDisplayedCharacterType;

    public CharacterType DisplayedCharacter => _currentDisplayedCharacterType;

    private static CharacterProgressService Progress => ServiceLocator.ProgressServices.CharacterProgressService;

    private static CharacterUpgradeService Upgrades => ServiceLocator.CharacterUpgradeService;

    /// <summary>
    /// Looked up on each read, so it follows the displayed type without being refreshed.
    /// </summary>
    private CharacterConfigurationData Character => Progress.GetCharacterConfigurationData(_currentDisplayedCharacterType);

    private int Level => Progress.GetCharacterCurrentLevel(_currentDisplayedCharacterType);

    public override void Show()
    {
        base.Show();
        // The arguments have to be read before the rest, as the arrows, the first view and the
        // covering of other dialogs depend on them.
        _args = GetArgs<UpgradeCharacterDialogArgs>()!;
        _previousCharacterButton.Clicked += SelectPreviousCharacter;
        _nextCharacterButton.Clicked += SelectNextCharacter;
        _chooseButton.Clicked += ApplyCharacter;
        _upgradeCharacterButton.Button.Clicked += TryUpgradeCharacter;
        // With a single character there is nowhere to step to, so both arrows go.
        _previousCharacterButton.SceneObject.SetActive(_args.AvailableCharacterTypes.Count > 1);
        _nextCharacterButton.SceneObject.SetActive(_args.AvailableCharacterTypes.Count > 1);
        _upgradeCharacterView.PlayIdleAnimation();
        UpdateView(_args.CurrentCharacterTypes);
        Upgrades.CharacterUpgraded += OnCharacterUpgraded;
        ServiceLocator.ResourcesService.ResourceCountChanged += OnResourceCountChanged;
        // Covering waits for the end of the animation, so the dialogs beneath don't vanish while
        // this one is still fading in.
        ShowingAnimationFinished += HideLowerDialogs;
        ServiceLocator.TutorialService.CastCompleteSignal(new DialogOpenCompleteSignal(typeof(UpgradeCharacterDialog)));
    }

    public override void Hide()
    {
        // If the dialog is closed before it has finished appearing, this keeps a late signal from
        // covering the others after they were uncovered.
        ShowingAnimationFinished -= HideLowerDialogs;
        Core.Instance.DialogService.Uncover(_args.HidebleDialogTypes);
        base.Hide();
    }

    public void Check(Problems problems)
    {
        // The character with the most abilities sets the number of views, because UpdateSkillViews
        // indexes the array without a bounds check of its own.
        var mostSkills = CharactersConfig.Read(config => config.GetAll().Max(character => character.Abilities.Count));
        problems.Require(_skillViews.Length >= mostSkills, this, $"needs {mostSkills} skill views");
    }

    protected override void OnDestroy()
    {
        // Pairs with the service subscriptions made in Show. They last until the dialog is
        // destroyed, not just until it hides.
        Upgrades.CharacterUpgraded -= OnCharacterUpgraded;
        ServiceLocator.ResourcesService.ResourceCountChanged -= OnResourceCountChanged;
        BreakTextUpgradeAnimations();
    }

    private void HideLowerDialogs()
    {
        // Covering comes before the callback, so the roster can re-sort its cards while it is out
        // of sight.
        Core.Instance.DialogService.Cover(_args.HidebleDialogTypes);
        _args.OnDisplayedCallback?.Invoke();
    }

    private void UpdateView(CharacterType type)
    {
        // This has to be set first: Level, Character and HealthAt all read it, and would otherwise
        // give the figures of the character shown before.
        _currentDisplayedCharacterType = type;
        _currentCharacterNameText.Text = Progress.GetCharacterName(type);
        _currentCharacterLevelText.Text = Level.ToString(CultureInfo.InvariantCulture);
        _currentCharacterHealthPointText.Text = HealthAt(Level).ToString(CultureInfo.InvariantCulture);
        UpdateSkinView();
        UpdateSkillViews();
        UpdateChooseButtonView();
        UpdateButtonState();
    }

    private void UpdateSkinView() => _upgradeCharacterView.ChangeCharacterModel(Character.CurrentModel());

    private void UpdateSkillViews()
    {
        foreach (var (slot, skill) in Character.Abilities.Index())
        {
            // An ability of another kind stops the update with an exception and is not skipped,
            // since the view can only show passive ones.
            var setup = skill as PassiveAbilitySetup
                ?? throw new ArgumentException("Can not cast IAbilitySetup to PassiveAbilitySetup");
            _skillViews[slot].Init(
                setup, AbilitiesConfig.Read(config => config.GetAbilitiesConfigData(setup.AbilityType)), Level);
        }
    }

    private void UpdateChooseButtonView() =>
        _chooseButton.SceneObject.SetActive(_currentDisplayedCharacterType != Progress.GetCurrentCharacterType());

    /// <summary>
    /// At the top level the price is null, which ShowPrice takes as the sign to hide the button.
    /// </summary>
    private void UpdateButtonState() =>
        _upgradeCharacterButton.ShowPrice(Upgrades.GetNextUpgradePriceData(_currentDisplayedCharacterType));

    private void OnResourceCountChanged(ResourceType type) => UpdateButtonState();

    private void TryUpgradeCharacter()
    {
        // The price is tested first, so nothing is charged at the top level. Then the payment is
        // tried as a negative amount, -50 for a price of 50, and a refusal ends the attempt with
        // only a click sound.
        if (Upgrades.GetNextUpgradePriceData(_currentDisplayedCharacterType) is not { } next
            || !ServiceLocator.ResourcesService.AppendResourceAmount(next.PriceType, -next.Price))
        {
            SoundType.UI_BUTTON_CLICK.Play();
            return;
        }

        // The payment has gone through by this point. The labels, skin and skills are not touched
        // here, as OnCharacterUpgraded redraws them.
        Upgrades.TryUpgradeCharacter(_currentDisplayedCharacterType);
        ServiceLocator.TutorialService.CastCompleteSignal(new UpgradeCharacterSignal());
        SoundType.CHARACTER_UPGRADE.Play();
        VibrationsUtility.Vibrate(HapticPattern.LightImpact);
        _upgradeVfx.PlayAt(_upgradeVfxParent.Position, parent: _upgradeVfxParent);
    }

    private void OnCharacterUpgraded(CharacterType type)
    {
        if (type != _currentDisplayedCharacterType)
        {
            return;
        }

        // Ends the count of an earlier upgrade, so two quick ones don't write to the same labels
        // at once.
        BreakTextUpgradeAnimations();
        // The level has already risen when the event arrives, so the old figure is one below it:
        // an upgrade from 4 to 5 counts from 4 to 5, and health likewise.
        _levelAnimationDisposable = _currentCharacterLevelText.AnimateTextUI(Level - 1, Level, _upgradeTextAnimationTimescale);
        _healthAnimationDisposable =
            _currentCharacterHealthPointText.AnimateTextUI(HealthAt(Level - 1), HealthAt(Level), _upgradeTextAnimationTimescale);
        UpdateButtonState();
        UpdateSkinView();
        // Views past this character's number of skills were not set up for them, so they must not
        // react to the level.
        foreach (var skill in _skillViews.Take(Character.Abilities.Count))
        {
            skill.OnCharacterUpgraded(Level);
        }
    }

    private void BreakTextUpgradeAnimations()
    {
        _levelAnimationDisposable?.Dispose();
        _healthAnimationDisposable?.Dispose();
        // An animation cut short can leave a label at any size or colour, so both are put back to
        // their resting values after the tweens are killed.
        foreach (var text in (ReadOnlySpan<Label>)[_currentCharacterLevelText, _currentCharacterHealthPointText])
        {
            text.KillTween();
            text.Transform.KillTween();
            text.Transform.SetScale(1);
            text.Color = Color.White;
        }
    }

    private void SelectPreviousCharacter() => ChangeCharacter(1);

    private void SelectNextCharacter() => ChangeCharacter(-1);

    private void ChangeCharacter(int step)
    {
        // A count still running for the old character would otherwise write over the figures of
        // the new one.
        BreakTextUpgradeAnimations();
        UpdateView(_args.AvailableCharacterTypes.StepFrom(_currentDisplayedCharacterType, step));
    }

    private void ApplyCharacter()
    {
        // The change of duty comes first, because the choose button then hides itself by comparing
        // with the character on duty.
        DutyChange.PutOnDuty(_currentDisplayedCharacterType);
        UpdateChooseButtonView();
    }

    /// <summary>
    /// The level is passed in so that the health before an upgrade can be worked out after it has
    /// happened.
    /// </summary>
    private long HealthAt(int level) =>
        ServiceLocator.CharacterStatsService.GetActualHealthPointsForCharacter(_currentDisplayedCharacterType, level);
}
