using HushPatrol.Engine.Ui;

namespace HushPatrol.Tests.Engine.Ui;

public sealed class LayoutTests
{
    private const string Items =
        "children: {A: {rect: {size: [100, 40]}}, Off: {rect: {size: 77}, active: false}, B: {rect: {size: [60, 20], pivot: 0}}, "
        + "Free: {rect: {size: 77}, IgnoreLayout: {}}, C: {rect: {size: [20, 20]}}}";

    [Theory]
    [InlineData("RowLayout: {spacing: 10}", -50, 0, 90, 0)]
    [InlineData("RowLayout: {alignment: top-left, padding: {left: 5, top: 7}}", -145, 173, -25, 183)]
    [InlineData("ColumnLayout: {alignment: bottom-right, spacing: 10}", 150, -120, 190, -190)]
    [InlineData("ColumnLayout: {alignment: top, fitHeight: true, padding: {bottom: 20}}", 0, 30, 0, -20)]
    [InlineData("GridLayout: {cellSize: 100, spacing: 20, alignment: top}", -60, 150, 0, 30)]
    public void ALayoutPlacesItsActiveChildren(string layout, float firstX, float firstY, float lastX, float lastY)
    {
        using var stage = new UiStage($"Box: {{rect: {{size: 400}}, {layout}, {Items}}}");

        Assert.Equal(new Vector2(firstX, firstY), stage.Get<RectTransform>("A").ScreenRect().Center);
        Assert.Equal(new Vector2(lastX, lastY), stage.Get<RectTransform>("C").ScreenRect().Center);
    }

    [Fact]
    public void ALayoutLeavesAMovedChildAloneUntilItsChildrenChange()
    {
        using var stage = new UiStage($"Box: {{rect: {{}}, RowLayout: {{}}, {Items}}}");
        var child = stage.Get<RectTransform>("C");

        child.LocalPosition = new Vector3(5, 5, 0);
        stage.Host.RunFrames();
        Assert.Equal(new Vector3(5, 5, 0), child.LocalPosition);

        child.SiblingIndex = 0;
        stage.Host.RunFrames();
        Assert.Equal(new Vector3(-80, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void NestedLayoutsFollowAChangedTextWithinTheFrame()
    {
        using var stage = new UiStage(
            "Outer: {rect: {}, RowLayout: {fitWidth: true}, children: [{template: Ui/Price, RowLayout: {fitWidth: true}}]}");
        var amount = stage.Get<Label>("Amount");

        amount.Text = "12345";
        stage.Host.RunFrames();

        Assert.Equal(52 + 10 + amount.TextSize.X, stage.Get<RectTransform>("Outer").Size.X, 0.01f);
    }

    [Theory]
    [InlineData("Go", 400, 60, false, false)]
    [InlineData("Strike from behind and the guard falls", 300, 400, false, false)]
    [InlineData("Strike from behind and the guard falls", 300, 60, true, false)]
    [InlineData("Nutzungsbedingungen", 250, 400, true, false)]
    [InlineData("Nutzungsbedingungen", 60, 400, true, true)]
    [InlineData("A\\nB\\nC", 400, 60, true, false)]
    public void ALabelWrapsThenShrinksThenIsCutOff(string text, int width, int height, bool shrinks, bool isCutOff)
    {
        using var stage = new UiStage($"Text: {{rect: {{size: [{width}, {height}]}}, Label: {{text: \"{text}\"}}}}");
        var label = stage.Get<Label>("Text");

        Assert.Equal(shrinks, label.ShownFontSize < label.FontSize);
        Assert.Equal(isCutOff, label.IsCutOff);
    }

    [Fact]
    public void ALocalizedLabelFollowsTheLanguageEvenAcrossBeingHidden()
    {
        using var stage = new UiStage(
            "Text: {template: Ui/Text, with: {key: TEST_YES}}",
            ("Texts/Test", "!TextTable\nTEST_YES: {en: Aye, de: Ja, fr: Oui}"));
        var label = stage.Get<Label>("Text");

        stage.Host.Application.Localization.SetLanguage("de");
        Assert.Equal("Ja", label.Text);

        label.SceneObject.SetActive(false);
        stage.Host.Application.Localization.SetLanguage("fr");
        label.SceneObject.SetActive(true);
        Assert.Equal("Oui", label.Text);
    }
}
