namespace HushPatrol.Desktop.Graphics;

/// <summary>How much of a mesh's detail a draw needs.</summary>
internal enum MeshShape
{
    Whole,

    /// <summary>Its look in fewer triangles, for where it is drawn a few dozen pixels tall. The whole if it has none.</summary>
    Distant,

    /// <summary>A figure's outer shape, for a silhouette seen through a wall, where eyes and buttons don't show.</summary>
    Thinned,

    /// <summary>
    /// Coarser still, for its shadow: the shadow map has a few texels to a hand, and its edge is smoothed when looked up.
    /// </summary>
    Shadow,
}
