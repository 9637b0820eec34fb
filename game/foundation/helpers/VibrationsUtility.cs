/*
 * Keeps the vibration switch in the stored preferences and plays haptic patterns only while it is
 * on. Vibrate reads the preference on each call, so a change counts from the next one.
 */
using HushPatrol.Engine.Storage;

namespace HushPatrol.Game.Foundation.Helpers;

public static class VibrationsUtility
{
    /// <summary>Holds 0 for on and 1 for off.</summary>
    public const string VibrationKey = "ApplicationConstants.Vibration";

    public static bool IsOn => Preferences.Current.GetInt(VibrationKey) == 0;

    public static void ChangeVibrationState(bool state)
    {
        Preferences.Current.SetInt(VibrationKey, state ? 0 : 1);
        Preferences.Current.Save();
    }

    public static void Vibrate(HapticPattern pattern)
    {
        if (IsOn)
        {
            Application.Current.Platform.Device.Vibrate(pattern);
        }
    }
}
