namespace HushPatrol.Engine.Physics;

/// <summary>
/// Heard by the components beside each of two colliders that begin to overlap, when one is a trigger, one has a body and their
/// layers meet. Enabling a collider over an occupant counts.
/// </summary>
public interface ITriggerEnter
{
    void OnTriggerEnter(Collider other);
}

/// <summary>Heard when such a pair parts. Disabling or destroying either collider ends the pair silently.</summary>
public interface ITriggerExit
{
    void OnTriggerExit(Collider other);
}

/// <summary>
/// Heard beside a solid collider, and beside its body, when it first touches another and one of them is simulated.
/// </summary>
public interface ICollisionEnter
{
    void OnCollisionEnter(Collider other);
}
