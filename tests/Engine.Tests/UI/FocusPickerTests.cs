/*
 * Checks the choice of the next button from plain rectangles, without a host or canvas. Each test
 * passes the current rectangle, the candidates and a direction, and compares the returned index
 * into the candidates, where -1 means that nothing lies that way. Y grows upward.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class FocusPickerTests
{
    /// <summary>
    /// Takes a centre, while Rect wants its low corner, hence the shift by half the size.
    /// </summary>
    private static Rect At(float x, float y, float w = 100f, float h = 60f) => new(x - w * 0.5f, y - h * 0.5f, w, h);

    /// <summary>A 3 by 3 grid of buttons 150 apart: 0 1 2 on the top row, 3 4 5 in the middle, 6 7 8 at the bottom.</summary>
    private static readonly Rect[] grid =
    [
        At(100, 400), At(250, 400), At(400, 400),
        At(100, 250), At(250, 250), At(400, 250),
        At(100, 100), At(250, 100), At(400, 100),
    ];

    [Theory]
    [InlineData(4, MoveDirection.Up, 1)]
    [InlineData(4, MoveDirection.Down, 7)]
    [InlineData(4, MoveDirection.Left, 3)]
    [InlineData(4, MoveDirection.Right, 5)]
    [InlineData(0, MoveDirection.Right, 1)]
    [InlineData(2, MoveDirection.Down, 5)]
    [InlineData(8, MoveDirection.Left, 7)]
    [InlineData(6, MoveDirection.Up, 3)]
    [InlineData(0, MoveDirection.Up, -1)]
    [InlineData(2, MoveDirection.Right, -1)]
    [InlineData(7, MoveDirection.Down, -1)]
    public void Each_direction_picks_the_neighbour_in_the_grid_or_none_at_its_edge(int from, MoveDirection direction, int expected)
    {
        // The candidates include the current rectangle itself, so it must never be its own
        // neighbour.
        Assert.Equal(expected, FocusPicker.Pick(grid[from], grid, direction));
    }

    [Fact]
    public void Down_from_a_wide_button_picks_the_one_under_its_middle_of_a_row_of_three()
    {
        Rect[] row = [At(100, 100), At(250, 100), At(400, 100)];
        // The wide button spans x from 50 to 450 and overlaps all three candidates, so only the
        // distance between middles sets index 1 apart.
        Assert.Equal(1, FocusPicker.Pick(At(250, 300, w: 400f), row, MoveDirection.Down));
    }

    [Fact]
    public void A_button_in_line_beats_a_nearer_one_off_to_the_side()
    {
        // The first is about 280 away but 230 off the line; the second is 350 away and only 10
        // off. Being in line outweighs the shorter distance.
        Rect[] others = [At(260, 330), At(450, 110)];
        Assert.Equal(1, FocusPicker.Pick(At(100, 100), others, MoveDirection.Right));
    }

    [Fact]
    public void Buttons_level_with_the_current_one_are_not_above_or_below_it()
    {
        // The second is half a unit higher, which is too little to count as above.
        Rect[] level = [At(300, 100), At(500, 100.5f)];
        Assert.Equal(-1, FocusPicker.Pick(At(100, 100), level, MoveDirection.Up));
        Assert.Equal(-1, FocusPicker.Pick(At(100, 100), level, MoveDirection.Down));
        Assert.Equal(0, FocusPicker.Pick(At(100, 100), level, MoveDirection.Right));
    }
}
