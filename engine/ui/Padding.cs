/*
 * Four separate insets that LayoutGroup adds to its children's extent when it fits and places
 * them.
 */
namespace HushPatrol.Engine.Ui;

/// <summary>Units kept clear inside a rectangle.</summary>
public sealed class Padding
{
    [Authored]
    public float Left { get; set; }

    [Authored]
    public float Top { get; set; }

    [Authored]
    public float Right { get; set; }

    [Authored]
    public float Bottom { get; set; }
}
