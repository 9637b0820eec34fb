namespace HushPatrol.Engine.Maths;

/// <summary>An interval to draw from. Authored as [min, max], or as one number.</summary>
public readonly record struct FloatRange(float Min, float Max) : IAuthoredValue<FloatRange>
{
    public float Draw(RandomStream chance) => chance.Range(Min, Max);

    public static FloatRange Read(DataNode node) => node.AsVector2() is var ends && ends.X <= ends.Y
        ? new FloatRange(ends.X, ends.Y)
        : throw node.Error("a range is written with its lower end first");
}
