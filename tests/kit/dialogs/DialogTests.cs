/*
 * Runs the dialog service in a headless game started with services only, where template fixtures
 * under "Dialogs/" are paired by name with the private dialog classes declared last. Each test
 * asks for a dialog by class, then runs frames, because the template loads and the fade plays over
 * game time. What the tests observe is the service's events, its lookups, and whether a finger can
 * still reach a button underneath.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Kit.Dialogs;

public sealed class DialogTests : IDisposable
{
    /// <summary>
    /// The blank last line leaves a newline at the end, so a component appended to this text starts
    /// at column zero as a sibling of rect.
    /// </summary>
    private const string Look = """
        rect: {anchor: stretch}
        children:
          Close: {rect: {size: 100}, Image: {}, Button: {}}

        """;

    private readonly HeadlessGame _game = HeadlessGame.WithServicesOnly(new HeadlessOptions
    {
        Assemblies = [typeof(DialogTests).Assembly],
        Fixtures =
        [
            ("Dialogs/PlainDialog", Look + "PlainDialog: {closeButton: Close}"),
            ("Dialogs/LingeringDialog", Look + "LingeringDialog: {}"),
            ("Dialogs/SizedDialog", """
                rect: {size: 300}
                SizedDialog: {customDialogSize: true, customPosition: [10, 20, 0], customScale: [0.5, 0.5, 1]}
                """),
            ("Below", Look + "Canvas: {sortingOrder: 99}"),
        ],
    });

    private static IDialogService Dialogs => Core.Instance.DialogService;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ADialogLoadsBehindALockerFadesInAndGoesWithItsCloseButton()
    {
        List<string> events = [];
        Dialogs.OnCountChanged += count => events.Add($"{count}");
        Dialogs.DialogShown += type => events.Add($"+{type.Name}");
        Dialogs.DialogHide += type => events.Add($"-{type.Name}");
        var below = _game.Instantiate("Below").FindInChildren<Button>()!;
        var args = new PlainArgs();

        Dialogs.CallDialog(typeof(PlainDialog), args);
        // The repeated call arrives while the first is still loading. It must neither open a
        // second dialog nor replace the arguments, hence the single "1" in the events and the same
        // args object below.
        Dialogs.CallDialog(typeof(PlainDialog));
        // No frame has run yet, so the screen has to be locked by the call itself and not by the
        // loaded dialog.
        Assert.False(_game.Finger.CanReach(below));
        _game.RunFrames();
        Assert.True(Dialogs.TryGetDialog<PlainDialog>(out var dialog));
        Assert.Same(args, dialog.GetArgs<PlainArgs>());
        dialog.ShowingAnimationFinished += () => events.Add("faded");
        _game.Run(0.35);
        Assert.Equal(1, dialog.SceneObject.Get<CanvasGroup>().Alpha);

        _game.Finger.Tap(dialog.ButtonNamed("Close"));
        // The order is part of the contract: the count changes before the shown or hide event that
        // belongs to it.
        Assert.Equal(["1", "+PlainDialog", "faded", "0", "-PlainDialog"], events);
        Assert.False(dialog.Exists());
        Assert.True(_game.Finger.CanReach(below));
    }

    [Fact]
    public void AMissingTemplateIsLoggedAndUnlocksTheScreen()
    {
        var below = _game.Instantiate("Below").FindInChildren<Button>()!;
        // This class has no template under "Dialogs/", so the load fails. The lock taken by the
        // call must still be released, or the screen would stay dead.
        Dialogs.CallDialog(typeof(DialogTests));
        _game.RunFrames();

        Assert.StartsWith("You try to instantiate dialog", Assert.Single(_game.Log.TakeErrors()));
        Assert.True(_game.Finger.CanReach(below));
    }

    [Fact]
    public void ClosingAllDoesNotWaitForOneThatAnimatesOut()
    {
        Dialogs.CallDialog(typeof(LingeringDialog));
        Dialogs.CallDialog(typeof(PlainDialog));
        _game.WaitForDialog<PlainDialog>().TemporaryDisable();

        Dialogs.CloseAllDialogs();
        Assert.Null(Dialogs.GetDialog(typeof(PlainDialog)));
        // LingeringDialog puts off its hide by 0.3 seconds, so it is still counted here while
        // PlainDialog is already gone.
        Assert.True(Dialogs.HasActiveDialog);
        _game.RunUntil(() => !Dialogs.HasActiveDialog);
    }

    [Fact]
    public void ADialogStandsWhereItsTemplateSaysAndIsFoundOnlyUnderItsOwnClass()
    {
        Dialogs.CallDialog(typeof(SizedDialog));
        Dialogs.CallDialog(typeof(LingeringDialog));
        var sized = _game.WaitForDialog<SizedDialog>();
        _game.WaitForDialog<LingeringDialog>();

        Assert.Equal(new Vector3(10, 20, 0), sized.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), sized.Transform.LocalScale);
        // An open LingeringDialog is also a PlainDialog by inheritance, so a lookup that accepted
        // subclasses would wrongly find it.
        Assert.Null(Dialogs.GetDialog(typeof(PlainDialog)));
        Assert.False(Dialogs.TryGetDialog<PlainDialog>(out _));
    }

    private sealed class PlainArgs : DialogArgs;

    private sealed class SizedDialog : DialogView;

    private class PlainDialog : DialogView;

    private sealed class LingeringDialog : PlainDialog
    {
        public override void Hide() => Timers.After(0.3f, base.Hide);
    }
}
