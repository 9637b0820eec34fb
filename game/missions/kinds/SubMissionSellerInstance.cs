/*
 * Runs a scripted visit as a chain of delayed steps, each of which schedules the next. The camera
 * turns to the trader, he appears, and the shop dialog opens; closing it starts the farewell,
 * which ends by reporting the win. The chain pauses only at the dialog, whose callback sets it
 * going again.
 */
using HushPatrol.Engine.Animation;
using HushPatrol.Engine.Cameras;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Meta.Roulette;
using HushPatrol.Game.Meta.Roulette.Views;

namespace HushPatrol.Game.Missions.Kinds;

/// <summary>A visit to the trader, which plays by itself and is won when the shopping is done.</summary>
public sealed class SubMissionSellerInstance : SubMissionInstance
{
    private const float ApproachStepSeconds = 0.75f;
    private const float FarewellStepSeconds = 0.5f;

    [Authored] private FollowCamera _sellerCamera = null!;
    [Authored] private ClipPlayer _sellerAnimation = null!;
    [Authored] private AnimationClip _sellerShowAnimation = null!;
    [Authored] private AnimationClip _sellerHideAnimation = null!;

    public override MissionActivity Activity => MissionActivity.SELLER;
    public override float ShutterDelay => 0.5f;

    public override void EnterMission(PlayerEntity playerEntity)
    {
        // Goes first because it stores PlayerEntity, which the farewell steps rely on.
        base.EnterMission(playerEntity);
        playerEntity.Movement.DispatchControlling(withMovement: false);
        playerEntity.Health.SetHealthBarActive(false);
        _sellerCamera.SceneObject.SetActive(true);
        After(ApproachStepSeconds, OnCameraChanged);
    }

    /// <summary>
    /// Each delay is owned by this component, which ties the pending step to the stage.
    /// </summary>
    private void After(float seconds, Action step) => RX.Delay(seconds, step).OwnedBy(this);

    private void OnCameraChanged()
    {
        _sellerAnimation.Play(_sellerShowAnimation);
        After(ApproachStepSeconds, OnSellShowCar);
    }

    /// <summary>
    /// Reached two approach steps after entry, 0.75 + 0.75 = 1.5 seconds.
    /// </summary>
    private void OnSellShowCar() => RouletteStoreDialog.Open(RouletteStoreType.TRADER_SHOP, OnPurchasesFinished);

    private void OnPurchasesFinished()
    {
        _sellerCamera.SceneObject.SetActive(false);
        _sellerAnimation.Play(_sellerHideAnimation);
        After(FarewellStepSeconds, OnSellerHide);
    }

    private void OnSellerHide()
    {
        PlayerEntity.Health.SetHealthBarActive(true);
        PlayerEntity.HidePlayer();
        After(FarewellStepSeconds, OnPlayerHide);
    }

    /// <summary>
    /// This wait comes on top of the one that led here, so the car leaves and the win is reported a
    /// full second after the hero is hidden.
    /// </summary>
    private void OnPlayerHide() => After(FarewellStepSeconds, () =>
    {
        PlayerFirstSpawnCar.PlayRemoveSellerAnimation();
        Notify();
    });
}
