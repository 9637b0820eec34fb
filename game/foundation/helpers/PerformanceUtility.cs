/*
 * Keeps the shadow switch in the stored preferences and tells subscribers when it is set.
 */
using HushPatrol.Engine.Storage;

namespace HushPatrol.Game.Foundation.Helpers;

public static class PerformanceUtility
{
    public const string ShadowKey = "PerformanceUtility.Shadow";

    public static event Action? ShadowCastChanged
    {
        add => PerApplication<Listeners>.Value.ShadowCastChanged += value;
        remove => PerApplication<Listeners>.Value.ShadowCastChanged -= value;
    }

    /// <summary>
    /// With nothing stored the fallback is 1, so shadows start on.
    /// </summary>
    public static bool IsShadowsOn => Preferences.Current.GetInt(ShadowKey, 1) == 1;

    public static void ChangeShadowsState(bool state)
    {
        Preferences.Current.SetInt(ShadowKey, state ? 1 : 0);
        Preferences.Current.Save();
        // Runs after the write, so handlers that read IsShadowsOn see the new state; it fires even
        // if the state is unchanged.
        PerApplication<Listeners>.Value.ShadowCastChanged?.Invoke();
    }

    private sealed class Listeners
    {
        public Action? ShadowCastChanged { get; set; }
    }
}
