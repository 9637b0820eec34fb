namespace HushPatrol.Engine.Hosting;

public interface IScreen
{
    /// <summary>The game's picture in pixels, without any bars around it.</summary>
    Vector2 Size { get; }

    /// <summary>The part of the picture that nothing covers, in pixels, y up.</summary>
    Rect SafeArea { get; }

    int RefreshRate { get; }

    /// <summary>Frames a second; -1 for the screen's own rate.</summary>
    int TargetFrameRate { get; set; }

    bool NeverSleeps { get; set; }
    ScreenOrientation Orientation { get; set; }
}

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
