/*
 * Ties a locked door to a keypad. A touch by the player reaches OnPlayerArrived, which calls the
 * dialog with DoorCode and hands it OpenDoor to run on success. OpenDoor narrows both leaves,
 * lights the lamps and ends the trigger, while Check tests the authored code and looks for a
 * CodeNote that shows it.
 */
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Missions.Level;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Missions.Doors;

/// <summary>Brings up the keypad at each touch, until its code has been typed.</summary>
public sealed class LockedByCodeDoor : LockedDoor, ICheckable
{
    private const float OpenWidth = 0.25f;
    private const float SlideSeconds = 0.5f;

    [Authored] private Transform _leftDoor = null!;
    [Authored] private Transform _rightDoor = null!;
    [Authored] private SceneObject _openLamps = null!;

    [Authored]
    public int DoorCode { get; private set; }

    public string CodeText => DoorCode.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override void OpenDoor()
    {
        // A second success finds the door open and stops here, so the sound and the tweens don't
        // start again.
        if (!IsLocked)
        {
            return;
        }

        _leftDoor.TweenScale(_leftDoor.LocalScale with { X = OpenWidth }, SlideSeconds);
        _rightDoor.TweenScale(_rightDoor.LocalScale with { X = OpenWidth }, SlideSeconds);
        _openLamps.SetActive(true);
        SoundType.UNLOCK_LOCKED_DOOR.Play(Transform);
        CollisionTrigger.DisableTrigger();
        base.OpenDoor();
        // Frees the guards at once, without waiting for the half second that the leaves take.
        UnblockEnemies();
    }

    public void Check(Problems problems)
    {
        // An int keeps no leading zero, and a negative one brings a minus sign that fails the
        // digit test, as in -12.
        if (CodeText.Length > CodeDoorDialog.EmptyLine.Length || CodeText.Any(static digit => digit is < '1' or > '9'))
        {
            problems.Add(this.PlacedAt(), $"the code {CodeText} can't be typed: a code has one to four digits and no 0");
        }

        if (!this.FindAllInStage<CodeNote>().Exists(note => note.Door == this))
        {
            problems.Add(this.PlacedAt(), $"no note shows the code of {SceneObject.Name}");
        }
    }

    protected override void OnPlayerArrived(PlayerEntity player) => Core.Instance.DialogService.CallDialog(
        typeof(CodeDoorDialog), new CodeCodeDoorDialogArgs { TargetCode = DoorCode, OnSuccess = OpenDoor });
}
