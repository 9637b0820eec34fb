/*
 * Takes a chest from the first touch to its reward dialog. OnInteracted starts the opening
 * animation; when the chest entity raises Opened, CallDialog is handed to the chest opener's
 * WhenFree. CallDialog tells listeners, makes the hero immortal, opens the dialog and destroys the
 * chest, so the closing step works with the captured health and not with the chest. OverrideItem
 * readies the item for a new request.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Meta.Chests;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Missions.Items;

/// <summary>A chest in a stage, which opens where it lies. Nothing can hurt the hero while its dialog hides him.</summary>
public sealed class ChestItem : StageItem, ICheckable
{
    private const float LastRewardLandingSeconds = 1;

    [Authored] private ChestEntity _chestEntity = null!;
    [Authored] private ParticleEffect? _idleEffect;

    /// <summary>The kind whose usual contents it has when it is given none.</summary>
    [Authored] private ChestType _chestType;

    [Authored] private ChestsConfigurationData? _customConfiguration;
    private bool _isInteracted;

    /// <summary>The lid is up and the dialog is about to be called.</summary>
    public event Action<ChestItem>? Opened;

    /// <summary>
    /// A configuration that was authored or came with the request wins; without one the usual
    /// contents of _chestType are looked up.
    /// </summary>
    public ChestsConfigurationData CustomConfiguration =>
        _customConfiguration ?? ChestsService.GetChestsConfigurationData(_chestType);

    public override void OverrideItem(StageItemsFactoryRequest request, double count)
    {
        base.OverrideItem(request, count);
        (_customConfiguration, _isInteracted) = (request.CustomConfiguration, false);
        PushItem();
        PlayIdleEffect();
    }

    public void Check(Problems problems)
    {
        problems.RequireSoundChest(this, CustomConfiguration);
        // The dialog takes its ChestType from the configuration, so a mismatch would announce
        // another kind than _chestType.
        problems.Require(CustomConfiguration.ChestType == _chestType, this, "its contents are those of another kind of chest");
    }

    protected override void OnFirstFrame()
    {
        _chestEntity.Opened += () => _ = ServiceLocator.ChestOpener.WhenFree(this, CallDialog);
        PlayIdleEffect();
    }

    protected override void OnInteracted(SceneObject target)
    {
        // The flag keeps a second touch from replaying the opening while the animation runs or the
        // dialog waits its turn.
        if (!_isInteracted && PlayerInstaller.LivePlayer is { IsAlive: true })
        {
            _isInteracted = true;
            _chestEntity.PlayOpenAnimation();
            _chestEntity.PlayTreasureEffect();
        }
    }

    private static void PutCountersAway()
    {
        // A dialog that has opened during the delay keeps the counters in view.
        if (!Core.Instance.DialogService.HasActiveDialog)
        {
            ServiceLocator.CanvasesHolder.MainCanvasController.HideCounters();
        }
    }

    private void PlayIdleEffect()
    {
        _chestEntity.PlayIdleAnimation();
        _idleEffect?.Restart();
    }

    private void CallDialog()
    {
        // Asked again, as the hero may have died between the touch and this call.
        if (PlayerInstaller.LivePlayer is not { IsAlive: true, Health: var health })
        {
            return;
        }

        Opened?.Invoke(this);
        // Remembered so that closing the dialog doesn't end an immortality that the hero already
        // had.
        var wasImmortal = health.IsImmortal;
        health.SetImmortal(true);
        ServiceLocator.ChestOpener.Open(new OpenChestDialogArgs
        {
            CustomConfiguration = CustomConfiguration,
            ChestType = CustomConfiguration.ChestType,
            DisplayPotentialRewards = true,
            OnClosed = () =>
            {
                health.SetImmortal(wasImmortal);
                // Owned by health, because the chest is destroyed as soon as the dialog has been
                // called.
                RX.Delay(LastRewardLandingSeconds, PutCountersAway).OwnedBy(health);
            },
        });
        SceneObject.Destroy();
    }
}
