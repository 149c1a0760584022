/*
 * Checks the path search and the radius search on a small lettered board, where a path reads as a
 * word. Walls are cells left out of the list handed to the search, though their neighbours still
 * refer to them. The search must therefore test each step against that list.
 */
namespace Tavrin.Common.Tests;

public sealed class PathFindingTests
{
    // a b c d
    // e f g h
    // i j k l
    private readonly List<Cell> board = Cell.Board("abcdefghijkl", width: 4);

    /// <summary>
    /// Later paths avoid the inner cells of earlier ones, as the three rows from e to h show.
    /// Neighbours give a single path, although aefb would join a and b too.
    /// </summary>
    [Theory]
    [InlineData("", 'a', 'a', "a")]
    [InlineData("", 'a', 'b', "ab")]
    [InlineData("", 'e', 'h', "efgh eabcdh eijklh")]
    [InlineData("bf", 'a', 'c', "aeijkgc")]
    public void Paths_are_shortest_first_and_share_only_their_ends(string walls, char from, char to, string expected)
    {
        var paths = CellsPath<Cell>.GetSeveralCellsPathesFromCellToCell(Without(walls), At(from), At(to));

        Assert.Equal(expected, string.Join(' ', paths.Select(path => string.Concat(path))));
        // The two paths come from separate searches, so this needs equality by content.
        Assert.True(paths[0] == CellsPath<Cell>.GetFastCellsPathFromCellToCell(Without(walls), At(from), At(to)));
    }

    /// <summary>
    /// With both ends missing, the start is reported first.
    /// </summary>
    [Theory]
    [InlineData("bfj", "Path not found to reach target ! ")]
    [InlineData("ad", "available Cells do not contain starting cell (from) a")]
    [InlineData("d", "available Cells do not contain ending cell (to) d")]
    public void A_search_that_cannot_arrive_says_why(string walls, string message) => Assert.Equal(
        message,
        Assert.ThrowsAny<Exception>(() => CellsPath<Cell>.GetSeveralCellsPathesFromCellToCell(Without(walls), At('a'), At('d'))).Message);

    [Fact]
    public void A_radius_counts_the_cell_itself_and_each_ring_is_walked_backwards()
    {
        // Radius 1 is the cell itself. The next ring is b, e, and it is walked from e, which adds
        // f and i before b adds c.
        Assert.Equal("abefic", string.Concat(PathFindingTools.GetAllNeighboursInRadiusFromCell(3, At('a'))));
        // Here the starting cells are left out of the result, and l is walked before a.
        Assert.Equal("khbe", string.Concat(PathFindingTools.GetAllNeighboursInRadiusFromMultipleCells(2, [At('a'), At('l')])));
        Assert.Throws<ArgumentOutOfRangeException>(() => PathFindingTools.GetAllNeighboursInRadiusFromCell(0, At('a')));
    }

    [Fact]
    public void A_very_long_path_does_not_exhaust_the_stack()
    {
        // A search with one call per cell would overflow the stack, which ends the whole test
        // process and cannot be caught.
        var corridor = Cell.Board(new string('.', 200_000), width: 200_000);

        Assert.Equal(200_000, CellsPath<Cell>.GetFastCellsPathFromCellToCell(corridor, corridor[0], corridor[^1]).nCells);
    }

    private Cell At(char name) => board[name - 'a'];

    private IEnumerable<Cell> Without(string walls) => board.Except(walls.Select(At));

    private sealed class Cell(char name, IEnumerable<Cell> neighbours) : ICell<Cell>
    {
        public IEnumerable<Cell> Neighbours => neighbours;

        public static List<Cell> Board(string names, int width)
        {
            List<Cell> cells = [];
            for (var i = 0; i < names.Length; i++)
            {
                // The side neighbours are checked against the row, so d at index 3 does not touch
                // e at index 4. Above and below may fall outside and are filtered next.
                int[] around = [i % width > 0 ? i - 1 : -1, i % width < width - 1 ? i + 1 : -1, i - width, i + width];
                // The query runs when Neighbours is read, after the list is full. Run here, it
                // would ask for cells not yet added.
                cells.Add(new Cell(names[i], around.Where(at => at >= 0 && at < names.Length).Select(at => cells[at])));
            }
            return cells;
        }

        public override string ToString() => $"{name}";
    }
}
