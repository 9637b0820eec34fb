namespace HushPatrol.Desktop.Graphics;

/// <summary>How much of a figure's detail a draw needs. Other meshes are always drawn whole.</summary>
internal enum MeshShape
{
    Whole,

    /// <summary>Its outer shape, for a silhouette seen through a wall, where eyes and buttons don't show.</summary>
    Thinned,

    /// <summary>
    /// Coarser still, for its shadow: the shadow map has a few texels to a hand, and its edge is smoothed when looked up.
    /// </summary>
    Shadow,
}
