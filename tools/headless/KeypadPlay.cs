/*
 * Taps one button for each character, finding the keypad anew each time: "42" taps Key4, then
 * Key2.
 */
using HushPatrol.Game.Missions.Doors;

namespace HushPatrol.Tools.Headless;

public static class KeypadPlay
{
    /// <summary>Taps the digits on the open keypad.</summary>
    public static void TypeCode(this HeadlessGame game, string code)
    {
        foreach (var digit in code)
        {
            game.Finger.Tap(game.Get<CodeDoorDialog>().ButtonNamed($"Key{digit}"));
        }
    }
}
