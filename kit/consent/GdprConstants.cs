namespace HushPatrol.Kit.Consent;

/// <summary>The addresses of the two pages, which ship with the game.</summary>
public static class GdprConstants
{
    public static Uri TermsOfUse => Page("terms-of-use.html");

    public static Uri PrivacyPolicy => Page("privacy-policy.html");

    private static Uri Page(string name) => new(Path.GetFullPath(Path.Join(AssetLibrary.Current.Files.Folder, "Legal", name)));
}
