using System.Numerics;
using TileTiers.Game.Boards;
using Xunit;

namespace TileTiers.Game.Tests.BoardRules;

public sealed class PlacementAndGeometryTests
{
    /// <summary>"5:40|0:0,1,9" gives layer 5 the list 40 and layer 0 the list 0, 1, 9; every other layer is empty.</summary>
    static int[][] Layers(BoardLayout board, string lists)
    {
        var layers = Enumerable.Range(0, board.Layers).Select(_ => Array.Empty<int>()).ToArray();
        foreach (var part in lists.Split('|'))
        {
            var (m, indices) = (part.Split(':')[0], part.Split(':')[1]);
            layers[int.Parse(m)] = indices.Split(',').Select(int.Parse).ToArray();
        }
        return layers;
    }

    [Theory]
    [InlineData("Easy", "0:0,1,9|5:40|2:3", "5_4_4 2_0_3 0_0_0 0_0_1 0_1_0")]
    [InlineData("Medium", "1:0,10,55|0:8,9", "1_0_0 1_1_2 1_6_7 0_0_8 0_1_0")]
    // A lacked cell (Hard row 7 of column 1, Master column 8 of row 0) is never matched, so the rest of its layer waits behind it.
    [InlineData("Hard", "0:63,64,65|1:0", "1_0_0 0_7_0")]
    [InlineData("Master", "0:7,8,9", "0_0_7")]
    // A list that is not ascending leaves the tiles it passed over uncreated.
    [InlineData("Easy", "0:5,3,7", "0_0_5")]
    public void Tiles_are_created_top_layer_first_row_by_row_each_list_front_to_back(string layout, string lists, string expected)
    {
        var board = Boards.LayoutNamed(layout);
        var layers = Layers(board, lists);

        Assert.Equal(expected, string.Join(" ", board.PlacementOrder(layers).Select(c => c.ObjectName())));
        var into = new List<Cell> { new(7, 7, 7) };
        board.Placement(layers, into);
        Assert.Equal("7_7_7 " + expected, string.Join(" ", into.Select(c => c.ObjectName())));
    }

    [Theory]
    [InlineData("Easy", 0, 0, 0, 0f, 0f)]
    [InlineData("Easy", 5, 7, 8, 7.13f, -8.56f)]            // five lifts (0.11 left, 0.15 up each)
    [InlineData("Medium", 1, 0, 0, 0.37f, -0.515f)]         // an odd layer: half a cell right and down, and one lift
    [InlineData("Medium", 2, 1, 1, 0.74f, -1.03f)]
    [InlineData("Hard", 0, 2, 1, 0.96f, -3.325f)]           // odd column: half a row lower
    [InlineData("Hard", 0, 2, 2, 1.92f, -2.66f)]
    [InlineData("Master", 0, 1, 0, -0.5f, -1.33f)]          // odd row: 0.5 left, not half a column
    [InlineData("Master", 0, 0, 3, 2.88f, 0f)]
    [InlineData("Master", 3, 1, 8, 6.85f, -0.88f)]
    public void A_cell_stands_at_its_layer_anchor_plus_its_place_in_the_layer(string layout, int m, int x, int y, float px, float py)
    {
        var p = Boards.LayoutNamed(layout).CellPosition(m, x, y);
        Assert.Equal(px, p.X, 4);
        Assert.Equal(py, p.Y, 4);
    }

    [Theory]
    [InlineData("Easy", 3.84f)]
    [InlineData("Medium", 3.84f)]
    [InlineData("Hard", 3.84f)]
    [InlineData("Master", 3.34f)] // the odd rows reach 0.5 further left than the even rows' first cell
    public void The_board_centre_is_the_middle_of_the_bottom_layer(string layout, float x)
    {
        var centre = Boards.LayoutNamed(layout).BoardCentre;
        Assert.Equal(new Vector2(x, -4.655f), centre, new ToleranceComparer());
    }

    sealed class ToleranceComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
