namespace HushPatrol.Game.Foundation.Enums;

/// <summary>Gives a <see cref="WeaponName"/> its family.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WeaponAttribute(WeaponType weaponType) : Attribute
{
    public WeaponType WeaponType { get; } = weaponType;
}
