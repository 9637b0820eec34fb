/*
 * Walks the figure and weapon enums and checks that each value has its art, finding the files by
 * names derived from the enum. A new enum value therefore fails here until its model and picture
 * exist.
 */
using System.Globalization;
using HushPatrol.Engine.Models;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Tests.Resources;

public sealed class FigureArtTests
{
    private const int MostTriangles = 2500;

    [Fact]
    public void EveryFigureFitsTheSkeletonAndTheBudgetAndHasItsPortrait()
    {
        using var host = Fixture.Host();
        var assets = host.Application.Assets;
        var skeleton = assets.Files.Find("Figures/Figure")!.Root.AsMap()["FigureRenderer"]!.AsMap()["bones"]!.AsList();

        Assert.All(Enum.GetValues<ModelsName>().Except([ModelsName.NONE]), name =>
        {
            var model = assets.Load<Model>($"Models/Figures/{Pascal(name)}");
            // Both names and order must match the bones listed in the figure template.
            Assert.Equal(skeleton.Select(bone => bone.AsText()), model.Bones);
            // Three indices make a triangle, so an empty mesh fails as well as one over the
            // budget.
            Assert.InRange(model.Mesh.Indices.Length / 3, 1, MostTriangles);
            Assert.Equal(model.Path, assets.Load<ModelSprite>($"Sprites/portraits/{Kebab(name)}").Model.Path);
        });
    }

    [Fact]
    public void EveryWeaponButTheSpareHasAModelAndAnIcon()
    {
        using var host = Fixture.Host();
        var assets = host.Application.Assets;

        Assert.All(Enum.GetValues<WeaponName>().Except([WeaponName.NONE, WeaponName.SPARE_MELEE]), name =>
        {
            Assert.NotNull(assets.Find<Model>($"Models/Weapons/{Pascal(name)}"));
            Assert.NotNull(assets.Find<ModelSprite>($"Sprites/weapons/{Kebab(name)}"));
        });
    }

    private static string Kebab(Enum name) => name.ToString().ToLowerInvariant().Replace('_', '-');

    /// <summary>
    /// Goes through Kebab because ToTitleCase leaves words in capitals as they are. RPG_7 becomes
    /// "rpg-7", then "Rpg-7", then "Rpg7".
    /// </summary>
    private static string Pascal(Enum name) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(Kebab(name)).Replace("-", "");
}
