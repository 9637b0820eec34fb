/*
 * Checks that cameras and canvases adapt to the screen's shape and that culling can be switched
 * off and on. Both tests build the same small set from text, in a bare host and not a whole game.
 */
using HushPatrol.Engine.Cameras;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Interface.Fitting;

namespace HushPatrol.Tests.Game.Interface;

public sealed class FittingTests
{
    private const string Set = """
        Camera: {orthographicSize: 9, cullingMask: [UI, Enemy]}
        CameraResizer: {}
        FollowCamera: {orthographicSize: 9}
        FollowCameraResizer: {virtualCamera: .}
        children:
          Hud: {rect: {}, Canvas: {}, CanvasScaler: {}, Fitting.CanvasResizer: {}}
        """;

    /// <summary>
    /// The heights fit 720 * height / width with a floor of 1280: 1080x2400 gives 1600, while
    /// 1536x2048 would give 960 and stays at 1280. The first two camera sizes fit 3.5 * height /
    /// width, as in 3.5 * 2400 / 1080 = 7.78; the two wider screens do not follow that.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 6.22f, 1280)]
    [InlineData(1080, 2400, 7.78f, 1600)]
    [InlineData(1200, 1920, 7, 1280)]
    [InlineData(1536, 2048, 9, 1280)]
    public void CamerasAndCanvasesFitTheScreen(int width, int height, float cameraSize, float canvasHeight)
    {
        using var host = Fixture.Host(("Set", Set));
        // The size is set before the set is built, because the sizes are checked before a frame
        // has run.
        host.Options.Screen.Size = new Vector2(width, height);
        var set = host.Instantiate("Set");
        var resizer = set.FindInChildren<CanvasResizer>()!;

        Assert.Equal(cameraSize, set.Get<Camera>().OrthographicSize, 0.01f);
        Assert.Equal(cameraSize, set.Get<FollowCamera>().OrthographicSize, 0.01f);
        Assert.Equal(canvasHeight, resizer.SceneObject.Get<CanvasScaler>().ReferenceResolution.Y, 0.01f);
        Assert.False(resizer.Resized);
        host.RunFrames();
        Assert.True(resizer.Resized);
    }

    [Fact]
    public void CullingHidesTheWorldAloneAndOneShowingUndoesAnyHidings()
    {
        using var host = Fixture.Host(("Set", Set));
        var camera = host.Instantiate("Set").Get<Camera>();

        ServiceLocator.CullingService.HideCullingAssets();
        ServiceLocator.CullingService.HideCullingAssets();
        Assert.Equal(LayerMask.Named("UI"), camera.CullingMask);

        ServiceLocator.CullingService.ShowCullingAssets();
        // Showing does not go back to the two authored layers, but leaves a mask of 16.
        Assert.Equal(16, int.PopCount(camera.CullingMask.Bits));
    }
}
