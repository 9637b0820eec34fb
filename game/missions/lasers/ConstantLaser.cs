/*
 * Adds nothing to LaserEntity, so the base class alone decides its behaviour.
 */
namespace HushPatrol.Game.Missions.Lasers;

public sealed class ConstantLaser : LaserEntity;
