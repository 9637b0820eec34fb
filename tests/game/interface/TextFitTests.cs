/*
 * Visits the listed interface states in the supported languages and gathers the labels whose text
 * is cut off, so a failure names the text and the screen size.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Tools.Headless;
using HushPatrol.Tools.Shots;

namespace HushPatrol.Tests.Game.Interface;

public sealed class TextFitTests
{
    private static readonly Vector2[] Screens = [new(720, 1280), new(720, 1600), new(960, 1280)];

    public static TheoryData<string> States => [.. InterfaceState.All.Select(state => state.Name)];

    [Theory]
    [MemberData(nameof(States))]
    public void NoTextIsCutOffInAnyLanguageOnAnyScreen(string name)
    {
        // The test data carries only names, so a name must be unique among the states or this
        // throws.
        var state = InterfaceState.All.Single(candidate => candidate.Name == name);
        Assert.Empty(InterfaceState.Languages.SelectMany(language => CutOffTexts(state, language)).ToList());
    }

    private static List<string> CutOffTexts(InterfaceState state, string language)
    {
        var screen = new VirtualScreen();
        // The sizes are tried in one running game by changing the screen it was given. The inner
        // ToList makes this happen inside the callback, not when the result is read later.
        return state.Visit(new HeadlessOptions { Screen = screen }, language, game => Screens.SelectMany(size =>
        {
            screen.Size = size;
            // A moment for the layout to follow the new size.
            game.Run(0.05);
            return game.Application.World.FindAll<Label>()
                .Where(label => label.IsCutOff)
                .Select(label => $"'{label.Text}' at {size}");
        }).ToList());
    }
}
