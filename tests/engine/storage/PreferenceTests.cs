/*
 * Checks that preferences, language and installation identity reach the disk and are read back by
 * a later launch, and that a broken file does not stop one. A launch is a HeadlessHost over a
 * DiskFileStore, and the Current properties belong to the host now running, so the first must be
 * disposed of before the second is made.
 */
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Storage;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Engine.Storage;

public sealed class PreferenceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own empty folder, deleted in
    /// Dispose.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void ValuesLanguageAndIdentitySurviveARelaunch()
    {
        var options = new HeadlessOptions
        {
            Files = new DiskFileStore(_folder.FullName),
            Device = new VirtualDevice { Language = "fr" },
            Fixtures = [("Texts/Fixture", "!TextTable {HELLO: {en: Hello, de: Grüß dich, fr: Salut}}")],
        };
        string userId;
        using (new HeadlessHost(options))
        {
            Assert.Equal("Salut", Localization.Translate("HELLO"));
            userId = Installation.Current.UserId;
            Preferences.Current.SetFloat("volume", 0.25f);
            Localization.Current.SetLanguage("de");
        }

        using var second = new HeadlessHost(options with { Seed = 2 });

        Assert.Equal((2, userId), (Installation.Current.LaunchCount, Installation.Current.UserId));
        // The device still says French, so German can only come from the stored choice.
        Assert.Equal((0.25f, "Grüß dich"), (Preferences.Current.GetFloat("volume"), Localization.Translate("HELLO")));
    }

    /// <summary>
    /// Empty, cut short, not an object, and an object with a repeated key.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"cut\": ")]
    [InlineData("[1]")]
    [InlineData("{\"a\": 1, \"a\": 2}")]
    public void AnUnreadableFileIsSetAside(string content)
    {
        File.WriteAllText(Path.Join(_folder.FullName, Preferences.FileName), content);

        using var host = new HeadlessHost(new HeadlessOptions { Files = new DiskFileStore(_folder.FullName) });

        // A count of 1 means the launch began afresh.
        Assert.Equal(1, Installation.Current.LaunchCount);
        Assert.Equal(content, File.ReadAllText(Path.Join(_folder.FullName, Preferences.FileName + ".unreadable")));
    }
}
