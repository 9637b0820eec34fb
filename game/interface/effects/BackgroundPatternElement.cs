using R3;

namespace HushPatrol.Game.Interface.Effects;

/// <summary>One icon of a row; it turns clockwise from its creation until it is disposed.</summary>
internal sealed class BackgroundPatternElement : IDisposable
{
    private readonly IDisposable _rotateDisposable;

    public BackgroundPatternElement(Transform icon, float rotationSpeed)
    {
        var rotationTick = GameTime.PhysicsStep * rotationSpeed;
        _rotateDisposable = Streams.EveryPhysicsStep().Subscribe(_ => icon.Turn(Vector3.UnitZ, -rotationTick)).OwnedBy(icon);
    }

    public void Dispose() => _rotateDisposable.Dispose();
}
