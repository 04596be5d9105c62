/*
 * Checks where Grid and Table put their children, with positions worked out by hand. Each test
 * builds a control from XML on a Stage, lets a frame or a direct call to Reposition arrange it,
 * and compares the positions of its Items. Y grows upwards, so rows further down have lower
 * values.
 */
namespace Quenvale.Engine.Tests;

public sealed class ArrangementTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// With 2 columns of 100 and centersRows, the full row stands at -50 and 50 and the single item
    /// left over at 0. With 0 columns the items share one row. The inactive child takes no cell.
    /// </summary>
    [Theory]
    [InlineData("columns='1'", "0,-25 0,-75 0,-125")]
    [InlineData("columns='0' pivot='Center'", "-100,0 0,0 100,0")]
    [InlineData("columns='2' pivot='TopLeft'", "50,-25 150,-25 50,-75")]
    [InlineData("columns='2' centersRows='true'", "-50,-25 50,-25 0,-75")]
    public void A_grid_places_its_active_children_by_itself_at_the_start(string settings, string places)
    {
        var grid = _stage.Build<Grid>(
            $"<Grid cell='100,50' {settings}><Node/><Node active='false'/><Node/><Node/></Grid>"
        );

        _stage.Step();

        Assert.Equal(places, string.Join(' ', grid.Items.Select(item => $"{item.X},{item.Y}")));
    }

    [Fact]
    public void A_custom_order_keeps_ties_in_sibling_order()
    {
        var grid = _stage.Build<Grid>("<Grid/>");
        // Forty children with only two names make many ties, and enough items for List.Sort, which
        // is not stable, to shuffle them. LINQ's OrderByDescending is stable and so gives the
        // expected order.
        var children = Enumerable.Range(0, 40).Select(i => grid.Node.CreateChild($"{i % 2}")).ToList();

        grid.Order = (a, b) => string.CompareOrdinal(b.Name, a.Name);
        grid.Reposition();

        Assert.Equal(children.OrderByDescending(child => child.Name), children.OrderByDescending(child => child.Y));
    }

    [Fact]
    public void A_table_stacks_children_by_what_they_show_even_before_its_screen_is_shown()
    {
        var table = _stage.Build<Table>(
            """
            <Table spacing="10" active="false">
              <Box size="100,40" x="7" />
              <Node><Box size="100,100" pivot="Top" /><Box size="500" active="false" /></Node>
              <Box size="100,20" />
            </Table>
            """
        );

        table.Reposition();

        // The first box fills 0 to -40 and keeps its x of 7. After a gap of 10 the node stands at
        // -50, its box hanging from the top down to -150; after another gap the last box is
        // centred at -170.
        Assert.Equal([new(7, -20), new(0, -50), new Vector2(0, -170)], table.Items.Select(item => item.Position));
    }

    [Fact]
    public void A_centred_table_lays_its_block_evenly_about_its_node()
    {
        var table = _stage.Build<Table>(
            """
            <Table axis="Horizontal" spacing="20" pivot="Center">
              <Box size="100,40" /><Box size="60,40" />
            </Table>
            """
        );

        _stage.Step();

        // The block is 100 + 20 + 60 = 180 wide and so starts at -90, which puts the centres at
        // -40 and 60.
        Assert.Equal([new(-40, 0), new Vector2(60, 0)], table.Items.Select(item => item.Position));
        Assert.Equal(new Rect(-90, -20, 90, 20), table.Bounds);
    }

    /// <summary>
    /// The disabled box of 300 counts for nothing, so its child's 20 alone sets the room: -40 to
    /// -60, centred at -50.
    /// </summary>
    [Theory]
    [InlineData("""<Box size="100,300" enabled="false"><Box size="100,20" /></Box>""", "0,-20 0,-50 0,-70")]
    [InlineData("""<Panel><Box size="100,60" /></Panel>""", "0,-20 0,-70 0,-110")]
    public void A_table_gives_each_item_the_room_of_what_it_shows(string middle, string places)
    {
        var table = _stage.Build<Table>($"""<Table><Box size="100,40" />{middle}<Box size="100,20" /></Table>""");

        _stage.Step();

        Assert.Equal(places, string.Join(' ', table.Items.Select(item => $"{item.X},{item.Y}")));
    }
}
