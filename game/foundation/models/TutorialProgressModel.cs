using HushPatrol.Kit.Data;

namespace HushPatrol.Game.Foundation.Models;

/// <summary>Holds nothing: how far the tutorial has got follows from the place on the road-map.</summary>
public sealed class TutorialProgressModel : ProgressModel;
