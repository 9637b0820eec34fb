/*
 * Turns an authored plan into a tree of object data. OnLoaded merges the legends, reads the
 * drawing into a FloorPlan, arranges the furniture and builds the scenery; Describe and Bounds
 * rely on that and must come after it. Describe then wraps scenery, collision boxes, markers and
 * objects in named groups under the rig, using a Placer for whatever is written in terms of the
 * plan.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Stages.Scenery;
using HushPatrol.Engine.Stages.Themes;

namespace HushPatrol.Engine.Stages;

/// <summary>A scene written as a theme, a floor plan and the things placed on it. See docs/stages.md.</summary>
public sealed class Stage : Asset, IObjectSource
{
    [Authored] private Theme _theme = null!;
    [Authored("plan")] private DataScalar _drawing = null!;
    [Authored] private Dictionary<char, Symbol> _legend = [];
    [Authored] private DataScalar? _rig;
    [Authored] private DataMap? _with;
    [Authored] private DataMap? _overrides;
    [Authored] private DataNode? _place;

    private StageScenery? _scenery;

    /// <summary>The floor that the plan covers, in the world.</summary>
    public Bounds Bounds => new(new Vector3(-Plan.Width / 2f, 0, 0), new Vector3(Plan.Width / 2f, 0, Plan.Length));

    private FloorPlan Plan { get; set; } = null!;

    public DataMap Describe()
    {
        var placer = new Placer(Plan);

        // What stands is drawn first, so that the floor it hides is never shaded.
        var scenery = Map(("Standing", Shown(_scenery!.Standing, castsShadows: true)), ("Floor", Shown(_scenery.Floor, false)));
        // Solids can name a fence cell several times, once for each open cell beside it; Cover
        // drops the repeats and merges the cells into few boxes. Marker and Box write finished
        // positions, so only the drawn and placed objects go through the placer.
        var level = Map(
            ("Setting", Map(("template", _theme.Setting), (nameof(Shelter), Map(("roofs", Value(Roofs())))))),
            ("Scenery", Group(scenery)),
            ("Ground", Box(_theme.Ground, Plan.Whole)),
            ("Blocks", Group(List(Patch.Cover(Plan.Solids).Select(patch => Box(_theme.Block, patch))))),
            ("Marks", Group(List(Plan.Marks.Select(mark => Marker(mark.Key, mark.Value))))),
            ("Drawn", Group(placer.PlaceAll(List(DrawnObjects())))),
            ("Placed", Group(_place is null ? null : placer.PlaceAll(_place))));
        return Map(
            ("template", _rig),
            ("with", _with),
            ("overrides", _overrides is null ? null : placer.PlaceAll(_overrides)),
            ("children", Map(("Plan", Group(level)))));
    }

    protected override void OnLoaded(Problems problems)
    {
        // A copy, so that this stage's symbols can replace the theme's for the same character
        // without changing the theme's own legend.
        var legend = new Dictionary<char, Symbol>(_theme.Legend);
        foreach (var (character, symbol) in _legend)
        {
            legend[character] = symbol;
        }

        // Checks the merged legend, the theme's symbols included, and carries on, so that faults
        // in the drawing can be reported in the same load.
        foreach (var symbol in legend.Values.Where(symbol => !symbol.HasOneMeaning))
        {
            problems.Add(symbol.AuthoredAt, "a symbol is exactly one of floor, wall, props and place");
        }

        problems.Gather(() =>
        {
            // Plan is set first because the furniture is arranged on it. If the drawing is
            // rejected neither is assigned; if a prop patch can't be filled, Plan is set but the
            // scenery isn't.
            Plan = new FloorPlan(_drawing, legend);
            _scenery = new StageScenery(_theme, Plan, Furniture.Arrange(Plan));
        });
    }

    // Everything inside the plan is under a roof, but for its roads.
    private Roofs Roofs()
    {
        // Row by row from the bottom left: in a plan 10 wide, cell (3, 2) is entry 23. A cell that
        // no floor has spread to counts as roofed.
        var roofed = new bool[Plan.Width * Plan.Length];
        foreach (var cell in Plan.Cells.Where(cell => !Plan.IsOutside(cell) && Plan.FloorAt(cell) is not { Road: true }))
        {
            roofed[(cell.Z * Plan.Width) + cell.X] = true;
        }

        return new Roofs(new Vector2(-Plan.Width / 2f, 0), Plan.Width, roofed);
    }

    /// <summary>
    /// Each drawn object gets its cell's centre as its place: cell (3, 2) in a plan 10 wide gives
    /// [-1.5, 2.5]. The placer turns that into a position later.
    /// </summary>
    private IEnumerable<DataNode> DrawnObjects() =>
        from cell in Plan.Cells
        let thing = Plan.SymbolAt(cell)?.Place
        where thing is not null
        let centre = Plan.CentreOf(cell)
        select thing.Merge(Map(("at", List([Number(centre.X), Number(centre.Z)]))));

    private DataMap Shown(MeshSource mesh, bool castsShadows) =>
        Map((nameof(MeshRenderer), Map(("model", Value(mesh)), ("castsShadows", Value(castsShadows)))));

    private DataMap Marker(string name, Patch patch) => Map(("name", Text(name)), ("position", Value(Plan.CentreOf(patch))));

    private DataMap Box(DataScalar template, Patch patch) => Map(
        ("template", template),
        ("with", Map(("width", Number(patch.Width)), ("depth", Number(patch.Depth)))),
        ("position", Value(Plan.CentreOf(patch))));

    private DataMap Group(DataNode? children) => Map(("children", children));

    /// <summary>
    /// Entries without a value are dropped, so optional parts can be passed as null, and a group
    /// without children becomes an empty map.
    /// </summary>
    private DataMap Map(params (string Key, DataNode? Value)[] entries) =>
        new([.. from entry in entries where entry.Value is not null select new DataEntry(entry.Key, entry.Value)], AuthoredAt);

    private DataList List(IEnumerable<DataNode> items) => new([.. items], AuthoredAt);

    private DataScalar Text(string text) => new(text, AuthoredAt);

    /// <summary>
    /// The invariant culture keeps the decimal point a point on machines that would write a comma.
    /// </summary>
    private DataScalar Number(float number) => Text(number.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private DataValue Value(object value) => new(value, AuthoredAt);
}
