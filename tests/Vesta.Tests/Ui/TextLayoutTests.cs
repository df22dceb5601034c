/*
 * Checks how text is broken into lines, split into styled runs and aligned. Most tests call
 * TextLayout.Build with metrics in which each character is as wide as the font size, so expected
 * widths and positions can be counted by hand. The last test goes through a Text component in a UI
 * world and checks when its layout is built anew.
 */
using System.Numerics;
using Vesta.Rendering;
using Vesta.Ui;

namespace Vesta.Tests.Ui;

public class TextLayoutTests
{
    /// <summary>Every character one unit wide at size 1, so widths are character counts.</summary>
    private sealed class MonospaceMetrics : IFontMetrics
    {
        public float MeasureWidth(string text, float fontSize, bool bold) => text.Length * fontSize;

        public float LineHeight(float fontSize) => fontSize * 2f;
    }

    private static readonly MonospaceMetrics Mono = new();

    private static string[] Lines(string value, float width, bool wrap = true) =>
        TextLayout.Build(value, richText: true, fontSize: 1f, bold: false, wrap, width, Mono).Lines.Select(l => l.PlainText).ToArray();

    /// <summary>
    /// A line may fill the width exactly: the second case has 19 characters for a width of 19. In
    /// the fourth, the long word is cut every 6 characters, and its rest "ily" cannot share a line
    /// with "long", as that would take 8. Trailing spaces are dropped, an empty line is kept, and
    /// tags take up no width.
    /// </summary>
    public static TheoryData<string, float, string[]> WrapCases => new()
    {
        { "the quick brown fox", 10, ["the quick", "brown fox"] },
        { "the quick brown fox", 19, ["the quick brown fox"] },
        { "a b c", 1, ["a", "b", "c"] },
        { "extraordinarily long", 6, ["extrao", "rdinar", "ily", "long"] },
        { "first\nsecond line\n\nlast", 8, ["first", "second", "line", "", "last"] },
        { "trailing   ", 8, ["trailing"] },
        { "<b>bold</b> and <color=#ff0000>red words</color> here", 9, ["bold and", "red words", "here"] },
    };

    [Theory]
    [MemberData(nameof(WrapCases))]
    public void WordsWrapAtTheWidth_LongWordsBreak_LineBreaksStay(string value, float width, string[] expected) =>
        Assert.Equal(expected, Lines(value, width));

    [Fact]
    public void WithoutWrappingLinesRunOnPastTheWidth() =>
        Assert.Equal(["the quick brown fox"], Lines("the quick brown fox", 5, wrap: false));

    [Fact]
    public void RichTextGivesStyledRunsAtTheirPlaceInTheLine()
    {
        // At size 2 each character is 2 wide: "Pay " puts the dollar sign at 8, the number follows
        // at 10 and " now" at 16, and the 12 visible characters make 24. The colour tag sits
        // inside the bold one, so the number carries both styles.
        var layout = TextLayout.Build("Pay <b>$<color=#22a7f0>600</color></b> now", true, 2f, false, true, 1000, Mono);

        var runs = layout.Lines.Single().Runs;
        Assert.Equal(["Pay ", "$", "600", " now"], runs.Select(r => r.Text));
        Assert.Equal([false, true, true, false], runs.Select(r => r.Bold));
        Assert.Equal(new RichText.Rgb(0x22, 0xa7, 0xf0), runs[2].Color);
        Assert.Null(runs[1].Color);
        Assert.Equal([0f, 8f, 10f, 16f], runs.Select(r => r.X));
        Assert.Equal(24f, layout.Width);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(TextAlignment.MiddleCenter, 3f, 3f)]
    [InlineData(TextAlignment.LowerRight, 6f, 6f)]
    public void LinesAreAlignedInTheRectangle(TextAlignment alignment, float x, float y)
    {
        // The line is 4 wide and 2 high in a 10 by 8 rectangle, which leaves 6 free each way:
        // none, half or all of it goes before the text.
        var layout = TextLayout.Build("abcd", false, 1f, false, true, 10, Mono);
        Assert.Equal(new Vector2(x, y), layout.LineOrigin(0, new Vector2(10, 8), alignment));
    }

    [Fact]
    public void ALabelLaysOutInItsRectangleAndReusesTheLayoutUntilItsTextChanges()
    {
        var ui = new UiFixture();
        var text = ui.AddBox("Question", ui.AddCanvas("C"), 0, 0, 300, 200).AddComponent<Text>(t =>
        {
            t.Value = "Did you take the money from the box?";
            t.FontSize = 40;
        });

        var layout = text.Layout;
        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 300));
        // Reading the property twice must return the same object; after Value changes, the next
        // read gives a new layout without a step in between.
        Assert.Same(layout, text.Layout);

        text.Value = "No";
        Assert.Equal("No", Assert.Single(text.Layout.Lines).PlainText);
        Assert.Equal("No", text.PlainText);
    }
}
