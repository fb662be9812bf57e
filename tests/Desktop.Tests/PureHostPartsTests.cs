/*
 * Checks host logic that needs neither a window nor a game process: fitting the frame, reading a
 * locale name, vetting links and building fill shapes. Each theory passes plain values to one
 * static method and compares the result. Only the fill test computes something itself, measuring
 * the area of the returned outline with Cross.
 */
using System.Numerics;
using TileTiers.Engine;
using Xunit;

namespace TileTiers.Desktop.Tests;

public class PureHostPartsTests
{
    [Theory]
    [InlineData(540, 960, 0.5625f, 0, 0, 540, 960)]     // the default window
    [InlineData(1080, 960, 0.5625f, 270, 0, 540, 960)]  // wider: bars left and right
    [InlineData(540, 1200, 0.5625f, 0, 120, 540, 960)]  // taller: bars above and below
    [InlineData(800, 600, 0.75f, 175, 0, 450, 600)]
    public void Frame_is_the_largest_box_of_the_fitted_aspect(int w, int h, float aspect, int x, int y, int fw, int fh)
    {
        // At 1080 × 960 the height is the limit: 960 × 0.5625 = 540 wide, and the spare 540 pixels
        // split into 270 on each side.
        Assert.Equal(new PixelBox(x, y, fw, fh), FrameLayout.Fit(w, h, aspect));
    }

    [Theory]
    [InlineData("vi_VN.UTF-8", "vi")]
    [InlineData("ja_JP.eucJP", "ja")]
    [InlineData("en-GB", "en")]
    [InlineData("de_DE@euro", "de")]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void The_language_is_the_first_part_of_the_locale_name(string? locale, string? code)
    {
        Assert.Equal(code, LocaleName.Language(locale));
    }

    [Theory]
    [InlineData("https://example.org/page?a=1", "https://example.org/page?a=1")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("mailto:team@example.org", "mailto:team@example.org")]
    [InlineData("market://details?id=com.tiletiers.game", "https://play.google.com/store/apps/details?id=com.tiletiers.game")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("; rm -rf ~", null)]
    [InlineData("", null)]
    public void Only_web_and_mail_links_are_opened(string url, string? opened)
    {
        // Only the check runs, so no browser is started. A null url means refused; an accepted
        // link may come back rewritten, as with the added slash or the store link turned into a
        // web one.
        Assert.Equal(opened, UrlOpener.Check(url).url);
    }

    [Theory]
    [InlineData(FillMethod.None, 0.3f, 0, 1f)]
    [InlineData(FillMethod.Horizontal, 0.25f, 0, 0.25f)]
    [InlineData(FillMethod.Vertical, 0.6f, 1, 0.6f)]
    [InlineData(FillMethod.Radial360, 0.25f, 0, 0.25f)]
    [InlineData(FillMethod.Radial360, 0.75f, 2, 0.75f)]
    [InlineData(FillMethod.Radial360, 0.125f, 1, 0.125f)]
    [InlineData(FillMethod.Radial360, 1f, 3, 1f)]
    [InlineData(FillMethod.Radial360, 0f, 0, 0f)]
    public void Fill_shapes_cover_their_amount_of_the_image(FillMethod method, float amount, int origin, float area)
    {
        // One buffer serves both directions, so only the first n points belong to the current
        // shape.
        Span<Vector2> points = stackalloc Vector2[FillShape.MaxPoints];
        foreach (var clockwise in new[] { true, false })
        {
            var n = FillShape.Build(method, amount, origin, clockwise, points);
            // Sums a fan of triangles from points[0]. Taking absolute values makes the winding
            // irrelevant, but the whole shape must be visible from points[0], which matters for
            // the concave three-quarter fill. Fewer than three points give 0, as an empty fill
            // should.
            var covered = 0f;
            for (var k = 1; k < n - 1; k++)
                covered += MathF.Abs(Cross(points[k] - points[0], points[k + 1] - points[0])) / 2f;
            Assert.Equal(area, covered, 3);
        }
    }

    /// <summary>
    /// Twice the signed area of the triangle spanned by a and b: (1, 0) and (0, 1) give 1, an area
    /// of 0.5.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
