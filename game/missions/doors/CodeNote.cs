/*
 * Builds the code of its Door from digit meshes when it wakes, one child of _line for each
 * character of CodeText.
 */
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Game.Missions.Doors;

/// <summary>Writes a door's code in the world, centred on its line.</summary>
public sealed class CodeNote : Component
{
    [Authored] private Transform _line = null!;
    [Authored] private float _pitch;

    /// <summary>The figures 1 to 9.</summary>
    [Authored] private List<MeshSource> _digits = [];

    [Authored]
    public LockedByCodeDoor Door { get; private set; } = null!;

    protected override void OnWake()
    {
        var code = Door.CodeText;
        for (var place = 0; place < code.Length; place++)
        {
            // Index 0 holds the figure 1, so a 0 in the code would ask for index -1 and throw.
            var figure = _digits[code[place] - '1'];
            var digit = SceneObject.Create(code[place].ToString(), _line);
            // Offsets run evenly about zero: three digits sit at -1, 0 and 1 times _pitch.
            digit.Transform.LocalPosition = Vector3.UnitX * (place - ((code.Length - 1) / 2f)) * _pitch;
            digit.Add<MeshRenderer>(renderer => (renderer.Model, renderer.CastsShadows) = (figure, false));
        }
    }
}
