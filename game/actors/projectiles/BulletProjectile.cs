public sealed class BulletProjectile : StraightProjectile
{
    protected override void OnMet(Collider other)
    {
        if (other.SceneObject.Layer == (int)LayerType.ObstacleObject)
        {
            OnFlightEnded();
        }
        else if (TagHolder.Matching(other, TargetTags) is not null)
        {
            TryMakeDamage(other);
            OnFlightEnded();
        }
    }
}
