using System.Runtime.InteropServices;

namespace HushPatrol.Engine.Particles;

/// <summary>The living particles of one emitter in one effect, oldest first. Times are on the effect's clock.</summary>
internal sealed class ParticleStream(Emitter emitter)
{
    private readonly List<Particle> _particles = new(emitter.Burst + (int)(emitter.Rate * emitter.Life.Max) + 2);

    /// <summary>Infinite once there are none to come.</summary>
    private double _nextBirth = double.PositiveInfinity;
    private bool _isBurstDue;

    public Emitter Emitter => emitter;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    public bool IsEmitting => double.IsFinite(_nextBirth);

    public void Start(double now, bool prewarm)
    {
        _nextBirth = now + emitter.Delay - (prewarm ? emitter.Life.Max : 0);
        _isBurstDue = emitter.Burst > 0;
    }

    public void Stop() => _nextBirth = double.PositiveInfinity;

    public void Clear() => _particles.Clear();

    /// <param name="velocity">The effect's own, so that a fast one leaves an even trail and not a clump for each frame.</param>
    public void Advance(double now, in Matrix4x4 toWorld, Vector3 velocity)
    {
        RemoveDead(now);
        while (_nextBirth <= now)
        {
            var birthplace = toWorld;
            birthplace.Translation -= velocity * (float)(now - _nextBirth);
            for (var count = _isBurstDue ? emitter.Burst : 1; count > 0; count--)
            {
                var particle = emitter.Create(_nextBirth, Chance.Cosmetic);
                if (IsAlive(particle, now))
                {
                    _particles.Add(emitter.Local ? particle : particle.Placed(emitter, birthplace));
                }
            }

            _isBurstDue = false;
            _nextBirth += emitter.Rate > 0 ? 1.0 / emitter.Rate : double.PositiveInfinity;
        }
    }

    private static bool IsAlive(in Particle particle, double now) => now - particle.Birth < particle.Life;

    // The order is kept, or overlapping smoke would flicker as its layers changed places.
    private void RemoveDead(double now)
    {
        var particles = CollectionsMarshal.AsSpan(_particles);
        var kept = 0;
        foreach (ref readonly var particle in particles)
        {
            if (IsAlive(particle, now))
            {
                particles[kept++] = particle;
            }
        }

        CollectionsMarshal.SetCount(_particles, kept);
    }
}
