namespace HushPatrol.Engine.Ui;

/// <summary>Sets the scale of the space that all screen canvases share. The scaler enabled or changed last decides.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The units that the screen must have room for, across and down.</summary>
    [Authored]
    public Vector2 ReferenceResolution
    {
        get;
        set
        {
            field = value;
            if (IsLive)
            {
                Apply();
            }
        }
    } = UiSystem.DefaultResolution;

    protected override void OnEnable() => Apply();

    private void Apply() => Application.Current.Ui.ReferenceResolution = ReferenceResolution;
}
