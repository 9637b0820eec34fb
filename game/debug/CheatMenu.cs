/*
 * Runs cheats that act on the whole game: resources, characters, adds, healing, guards, mission
 * progress and the visibility of the interface. Each public method stands alone and is reached
 * from a DebugButton, which looks it up by its name as text, so renaming one breaks the button
 * that names it. Most go straight to a service in ServiceLocator, while the mission jump first
 * reads its three typed numbers through NumberIn.
 */
using System.Globalization;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Missions.Kinds;

namespace HushPatrol.Game.Debug;

public sealed class CheatMenu : DebugPanel
{
    private const long Fortune = 10_000_000_000;
    private const float WholeBar = 100;

    [Authored] private CanvasGroup? _parentCanvas;
    [Authored] private InputField _locationInputField = null!;
    [Authored] private InputField _misisonInputField = null!;
    [Authored] private InputField _submisisonInputField = null!;

    private bool _usIsEnabled = true;

    /// <summary>
    /// NONE is left out, so neither the credit nor the reset below ever passes it to the resource
    /// service.
    /// </summary>
    private static IEnumerable<ResourceType> AllResources => Enum.GetValues<ResourceType>().Except([ResourceType.NONE]);

    public static void AddResources()
    {
        foreach (var type in AllResources)
        {
            ServiceLocator.ResourcesService.AppendResourceAmount(type, Fortune);
        }
    }

    public static void ClearResources()
    {
        foreach (var type in AllResources)
        {
            ServiceLocator.ResourcesService.SetResourceAmount(type, 0);
        }
    }

    public static void GetAllCharacters()
    {
        foreach (var type in Enum.GetValues<CharacterType>().Except([CharacterType.NONE]))
        {
            ServiceLocator.ProgressServices.CharacterProgressService.UnlockCharacter(type);
        }
    }

    public static void ChangeAdsDebug() => ServiceLocator.AdsService.ChangeDebugStatus();

    public static void HealPlayer()
    {
        // The pattern also tests for null, so without a live player nothing is healed.
        if (PlayerInstaller.LivePlayer is { Health: var condition })
        {
            condition.Health.ApplyPercentFromHealth(WholeBar);
            condition.Armor.ApplyPercentFromArmor(WholeBar);
        }
    }

    public static void KillAll() => Application.Current.World.FindAll<EnemyEntity>().ForEach(guard => guard.Kill());

    /// <summary>For the rest of this run.</summary>
    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Moves the progress only; the stage there comes with the next scene load.</summary>
    public void GoToMission() => ServiceLocator.ProgressServices.MissionProgressService.DebugMoveTo(
        NumberIn(_locationInputField), NumberIn(_misisonInputField), NumberIn(_submisisonInputField));

    /// <summary>What is hidden still takes presses, this operation's button included.</summary>
    public void ShowHideUI()
    {
        // Returns before the flag flips, so a menu without a canvas keeps its state.
        if (_parentCanvas is null)
        {
            return;
        }

        _usIsEnabled = !_usIsEnabled;
        _parentCanvas.Alpha = _usIsEnabled ? 1 : 0;
        // Looked up on each press, because the stage's canvas can differ from the last one. If
        // there is none, only the parent canvas changes.
        var stageCanvas = Application.Current.World.FindAll<SubMissionCanvas>().FirstOrDefault();
        stageCanvas?.SceneObject.Find<CanvasGroup>()?.Alpha = _parentCanvas.Alpha;
    }

    /// <summary>
    /// Text that is not a whole number that fits an int counts as 0: "12" gives 12 and "-1" gives
    /// -1, but "", "abc" and "3000000000" give 0.
    /// </summary>
    private static int NumberIn(InputField field) =>
        int.TryParse(field.Text, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
