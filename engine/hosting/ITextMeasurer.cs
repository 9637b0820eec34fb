namespace HushPatrol.Engine.Hosting;

public interface ITextMeasurer
{
    /// <summary>How far a character of the game's typeface moves the pen, in ems.</summary>
    float Advance(char character);
}
