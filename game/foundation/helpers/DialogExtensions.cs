using HushPatrol.Kit.Dialogs;

namespace HushPatrol.Game.Foundation.Helpers;

public static class DialogExtensions
{
    /// <summary>Takes those of the dialogs that are open off the screen, while another covers them.</summary>
    public static void Cover(this IDialogService dialogs, IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            dialogs.GetDialog(type)?.TemporaryDisable();
        }
    }

    /// <summary>Undoes <see cref="Cover"/>.</summary>
    public static void Uncover(this IDialogService dialogs, IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            dialogs.GetDialog(type)?.TemporaryEnable();
        }
    }
}
