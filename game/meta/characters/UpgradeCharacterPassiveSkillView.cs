/*
 * Init sets the slot up for a skill and a level, and must come before OnCharacterUpgraded, which
 * opens the slot when the level is reached. Whether the skill is earned and whether the tile is
 * drawn open are kept apart: the text follows the first, the colours the second. Opening with a
 * flourish goes through Reveal and paints the tile midway, while the other changes paint it at
 * once. The description cloud has a state of its own, toggled by the info button and closed by the
 * trigger buttons.
 */
using System.Globalization;
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Interface.Effects;

namespace HushPatrol.Game.Meta.Characters;

/// <summary>One skill slot: locked until the character's level reaches it. A tap shows what it gives, or when it opens.</summary>
public sealed class UpgradeCharacterPassiveSkillView : Component
{
    private const float ShowPosY = 95;
    private const float HidePosY = 22;

    /// <summary>The locked tile. The open one lies over it as its child.</summary>
    [Authored] private RectTransform _nonActiveBackrgound = null!;
    [Authored] private Image _activeBackrgound = null!;
    [Authored] private Image _passiveSkillIcon = null!;
    [Authored] private Image _whiteForeground = null!;
    [Authored] private Label _title = null!;
    [Authored] private CanvasGroup _descriptionCloud = null!;
    [Authored] private Label _description = null!;
    [Authored] private Label _details = null!;
    [Authored] private GameObjectScaler _infoButton = null!;

    /// <summary>A press on any of these, other than the slot's own button, closes the description.</summary>
    [Authored] private GameObjectScaler[] _disableInfoTriggerButtons = [];

    /// <summary>Seconds that the description takes to open or close.</summary>
    [Authored] private float _displayingSpeed = 0.2f;
    [Authored] private float _animationTimescale = 1;

    private PassiveAbilitySetup _passiveAbilitySetup = null!;
    private AbilitiesConfigData _abilitiesConfigData = null!;
    private ParticleEffect? _openVfx;
    /// <summary>
    /// Set from the level alone. OpenSkillView and CloseSkillView leave it as it is and change only
    /// _isActive, so the two can differ.
    /// </summary>
    private bool _isOpened;
    private bool _isActive;
    private bool _infoDisplayed;

    /// <summary>Shows a skill as it stands at the character's level, cutting short whatever the slot was doing.</summary>
    public void Init(PassiveAbilitySetup setup, AbilitiesConfigData configData, int level)
    {
        _passiveAbilitySetup = setup;
        _abilitiesConfigData = configData;
        // The working level itself counts: a skill with level 5 is locked at 4 and open at 5.
        _isOpened = level >= setup.WorkingLevel;
        // Zero seconds snaps the cloud shut, so a description left open for one character doesn't
        // stay up for the next.
        DisplayDescription(false, seconds: 0);
        _passiveSkillIcon.Sprite = configData.AbilityIcon;
        _activeBackrgound.Sprite = configData.AbilityIconBackground;
        _title.Text = Localization.Translate(configData.ShortDescription);
        _details.Text = Localization.Translate(configData.Description);
        if (_isOpened)
        {
            SetAsOpened();
        }
        else
        {
            SetAsNoOpened();
        }

        // The text depends on _isOpened and the setup, so it is written after both are set.
        SetupText();
    }

    /// <summary>Opens the skill with a flourish if this is the level that it was waiting for.</summary>
    public void OnCharacterUpgraded(int level)
    {
        if (_isOpened || level < _passiveAbilitySetup.WorkingLevel)
        {
            return;
        }

        _isOpened = true;
        // A slot is reused for different characters, so an effect left from an earlier opening is
        // removed before a new one takes its place.
        _openVfx?.SceneObject.Destroy();
        // The effect has to exist before OpenSkillView, whose callback restarts it when the tile
        // changes.
        _openVfx = _abilitiesConfigData.OpenParticleVfx.Instantiate(Transform);
        OpenSkillView();
        SetupText();
    }

    /// <summary>Does nothing if the slot is drawn as open already.</summary>
    public void OpenSkillView()
    {
        if (_isActive)
        {
            return;
        }

        // Set before the animation starts, so a second call during it is ignored, and the callback
        // finds the flag already true when it paints.
        _isActive = true;
        _nonActiveBackrgound.Reveal(_whiteForeground, _animationTimescale, () =>
        {
            PaintTile();
            _openVfx?.Restart();
        });
    }

    /// <summary>Undoes <see cref="OpenSkillView"/> at once.</summary>
    public void CloseSkillView()
    {
        _openVfx?.Stop();
        SetAsNoOpened();
    }

    protected override void OnFirstFrame()
    {
        _infoButton.Click += DisplaySkillDescription;
        // The slot's own button is left out because its press would close the cloud, and the click
        // that follows would find it closed and open it again.
        foreach (var trigger in _disableInfoTriggerButtons.Where(trigger => trigger != _infoButton))
        {
            trigger.Down += CloseDescription;
        }
    }

    private void SetAsOpened() => SetActive(true);

    private void SetAsNoOpened() => SetActive(false);

    private void SetActive(bool isActive)
    {
        _isActive = isActive;
        // Kills a reveal under way along with its pending callback, which could otherwise paint
        // the tile and start the effect later.
        _nonActiveBackrgound.StopReveal(_whiteForeground);
        PaintTile();
    }

    /// <summary>
    /// Clear makes the icon and the open tile transparent, which leaves the locked tile beneath
    /// them in view.
    /// </summary>
    private void PaintTile() => _passiveSkillIcon.Color = _activeBackrgound.Color = _isActive ? Color.White : Color.Clear;

    /// <summary>
    /// The order of the cases matters: a locked skill shows its level before its kind is looked at,
    /// and a translated description wins over a number. A factor of 1.25 gives "+25%" and one of
    /// 0.75 gives "-25%", where the minus comes from the number itself. What is left shows its
    /// whole-number bonus.
    /// </summary>
    private void SetupText() => _description.Text = _passiveAbilitySetup switch
    {
        var skill when !_isOpened =>
            $"{skill.WorkingLevel} {Localization.Translate(LocalizationTerms.COMMON_LVL).ToLowerInvariant()}",
        var skill when skill.AbilityType.ContainsDescription() =>
            Localization.Translate(LocalizationTerms.ABILITY_PREFIX + skill.AbilityType),
        { IsPercent: true, MultiplierFloat: var factor } =>
            string.Create(CultureInfo.InvariantCulture, $"{(factor > 1 ? "+" : "")}{(factor - 1) * 100}%"),
        var skill => $"+{skill.MultiplierInt}",
    };

    private void DisplaySkillDescription() => DisplayDescription(!_infoDisplayed, _displayingSpeed);

    private void CloseDescription()
    {
        if (_infoDisplayed)
        {
            DisplayDescription(false, _displayingSpeed);
        }
    }

    private void DisplayDescription(bool isShown, float seconds)
    {
        // The flag takes the target state at once, so a tap in mid-animation turns the cloud back
        // from where it is.
        _infoDisplayed = isShown;
        var cloud = _descriptionCloud.Transform;
        var (height, amount) = isShown ? (ShowPosY, 1) : (HidePosY, 0);
        cloud.KillTween();
        _descriptionCloud.KillTween();
        if (seconds > 0)
        {
            cloud.TweenLocalY(height, seconds).WithEase(Ease.Linear);
            cloud.TweenScale(amount, seconds).WithEase(Ease.Linear);
            _descriptionCloud.TweenAlpha(amount, seconds).WithEase(Ease.Linear);
        }
        else
        {
            // Only the height is replaced, and the other coordinates keep their values.
            cloud.LocalPosition = cloud.LocalPosition with { Y = height };
            cloud.SetScale(amount);
            _descriptionCloud.Alpha = amount;
        }
    }
}
