namespace HushPatrol.Engine.Rendering;

/// <summary>A view along its transform's +Z, onto the screen or into a picture of its own.</summary>
public sealed class Camera : Component
{
    /// <summary>The first live camera that draws to the screen.</summary>
    public static Camera? Main => Application.Current.RenderList.Cameras.Find(static camera => camera.TargetSize is null);

    /// <summary>The vertical angle in degrees.</summary>
    [Authored]
    public float FieldOfView { get; set; } = 60;

    [Authored]
    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic view shows.</summary>
    [Authored]
    public float OrthographicSize { get; set; } = 5;

    [Authored]
    public float Near { get; set; } = 0.5f;

    [Authored]
    public float Far { get; set; } = 100;

    [Authored]
    public LayerMask CullingMask { get; set; } = LayerMask.All;

    [Authored]
    public Color Background { get; set; } = Color.Black;

    /// <summary>The size, in reference pixels, of the picture that it draws into; null to draw to the screen.</summary>
    [Authored]
    public Vector2? TargetSize { get; set; }

    /// <summary>Width over height.</summary>
    public float Aspect => (TargetSize ?? Application.Current.Platform.Screen.Size) is var size ? size.X / size.Y : 1;

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);

    /// <summary>Depth runs from 0 to 1.</summary>
    public Matrix4x4 Projection => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Aspect, Near, Far);

    /// <summary>How many world units the view shows across, at that distance in front of it.</summary>
    public float WidthAt(float depth) =>
        2 * Aspect * (Orthographic ? OrthographicSize : depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    protected override void OnEnable() => Application.Current.RenderList.Cameras.Add(this);

    protected override void OnDisable() => Application.Current.RenderList.Cameras.Remove(this);
}
