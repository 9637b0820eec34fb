/*
 * Drives the on-screen joystick with a virtual finger and with the direction keys, then reads the
 * result from a MobilePlayerInputService. The tests never pass the joystick to that service, so
 * what they compare has travelled from the one to the other outside this class. Field initialisers
 * run before the constructor, so the host and the service both exist by the time the screen is
 * instantiated. xUnit builds a new instance for each case, and Dispose ends its host.
 */
using HushPatrol.Engine.Input;
using HushPatrol.Game.Foundation.Input;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Foundation;

public sealed class JoystickTests : IDisposable
{
    private readonly HeadlessHost _host =
        Fixture.Host(("Screen", "{rect: {}, Canvas: {}, children: {Stick: {template: Interface/Joystick}}}"));
    private readonly MobilePlayerInputService _input = new();
    private readonly ProjectJoystick _joystick;

    public JoystickTests()
    {
        _joystick = _host.Instantiate("Screen").FindInChildren<ProjectJoystick>()!;
        _host.RunFrames();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(AxisOptions.Both, false, 2, 0, 1, 0)]
    [InlineData(AxisOptions.Both, false, 0.3f, -0.4f, 0.3f, -0.4f)]
    [InlineData(AxisOptions.Both, false, 0.1f, 0, 0, 0)]
    [InlineData(AxisOptions.Horizontal, false, 0.5f, 3, 0.5f, 0)]
    [InlineData(AxisOptions.Both, true, 0.2f, 0.6f, 0, 1)]
    [InlineData(AxisOptions.Both, true, -0.3f, 0.6f, -1, 1)]
    public void ADragFromAnywhereSteers(AxisOptions axes, bool snaps, float radiiX, float radiiY, float x, float y)
    {
        (_joystick.AxisOptions, _joystick.SnapX, _joystick.SnapY, _joystick.DeadZone) = (axes, snaps, snaps, 0.2f);
        var drag = new Vector2(radiiX, radiiY);
        _host.Finger.Press(new Vector2(-120, 200));
        // Rows give the drag in radii, and KeyboardReach turns them into finger travel, so a
        // length of 1 is full deflection.
        _host.Finger.DragBy(drag * _joystick.KeyboardReach);

        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), _input.Axis), 0.001);
        // Magnitude is the drag length capped at 1, whatever the dead zone, snapping or axis
        // choice did to Axis: (0.1, 0) gives a zero axis but magnitude 0.1.
        Assert.Equal(Math.Min(1, drag.Length()), _input.Magnitude, 0.001);

        _host.Finger.Release();
        Assert.Equal((Vector2.Zero, 0f), (_input.Axis, _input.Magnitude));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SwitchingItOffMidDragReleasesIt(bool byItsObject)
    {
        _host.Finger.Press(Vector2.Zero);
        _host.Finger.DragBy(new Vector2(153, 0));
        // DragDistance is not capped as Magnitude is: 153 / 1.5 means that 102 units count as 1.
        Assert.Equal(1.5f, _input.DragDistance);

        // Just one of the two is switched off per case: the scene object when byItsObject is true,
        // otherwise the component.
        _joystick.SceneObject.SetActive(!byItsObject);
        _joystick.IsActive = byItsObject;
        // The finger is still down, so a drag that had been kept would steer again here.
        _host.Finger.DragBy(Vector2.One);
        Assert.Equal((Vector2.Zero, 0f), (_input.Axis, _input.Magnitude));
    }

    [Fact]
    public void TheDirectionKeysPushItAllTheWay()
    {
        _host.Application.Input.PressKey(Key.Up);
        _host.Run(0.3);
        Assert.Equal(0, Vector2.Distance(Vector2.UnitY, _input.Axis), 0.001);
    }
}
