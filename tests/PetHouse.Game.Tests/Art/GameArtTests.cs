/*
 * Checks the sprite catalogue and the two pet skins by reading the art itself. The first two tests
 * walk GameArt.All, parse each SVG and look each name up again. The last compares the yellow and
 * white tiger skins part by part through Swappable, which fixes the order both are listed in.
 */
using System.Globalization;
using System.Xml.Linq;
using PetHouse.Game.Art;

namespace PetHouse.Game.Tests.Art;

public class GameArtTests
{
    [Fact]
    public void Every_sprite_is_an_svg_document_with_a_positive_size()
    {
        // Faults are gathered rather than asserted one at a time, so a failing run names each bad
        // sprite at once.
        var faults = new List<string>();
        foreach (var sprite in GameArt.All)
        {
            var root = XDocument.Parse(sprite.Svg).Root!;
            if (root.Name.LocalName != "svg") faults.Add($"{sprite.Name}: root is {root.Name.LocalName}");
            if (Size(root, "width") <= 0 || Size(root, "height") <= 0) faults.Add($"{sprite.Name}: no size");
            if (sprite.Width <= 0 || sprite.Height <= 0) faults.Add($"{sprite.Name}: sprite size {sprite.Width}x{sprite.Height}");
            if (sprite.Pivot.X is < 0 or > 1 || sprite.Pivot.Y is < 0 or > 1) faults.Add($"{sprite.Name}: pivot {sprite.Pivot} outside the picture");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Sprite_names_are_unique_and_found_by_name()
    {
        var names = GameArt.All.Select(s => s.Name).ToList();
        Assert.Empty(names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.All(names, n => Assert.Equal(n, GameArt.Find(n)?.Name));
        // A name outside the catalogue must give null, not an exception or a default sprite.
        Assert.Null(GameArt.Find("Pet/Nobody/Head"));
    }

    [Fact]
    public void Both_skins_have_their_own_tail_hair_body_and_head()
    {
        var yellow = Swappable(PetArt.Yellow);
        var tiger = Swappable(PetArt.WhiteTiger);
        var catalogue = GameArt.All.ToHashSet();
        foreach (var (a, b) in yellow.Zip(tiger))
        {
            Assert.Contains(a, catalogue);
            Assert.Contains(b, catalogue);
            Assert.NotEqual(a.Svg, b.Svg);
        }
        Assert.Equal(["Pet/WhiteTiger/Tail", "Pet/WhiteTiger/Hair", "Pet/WhiteTiger/Body", "Pet/WhiteTiger/Head"], tiger.Select(s => s.Name));
    }

    private static Engine.Rendering.Sprite[] Swappable(PetSkinArt skin) => [skin.Tail, skin.Hair, skin.Body, skin.Head];

    /// <summary>
    /// Reads "120px" as 120. A missing attribute, or one such as "100%", does not parse and gives
    /// 0, which the caller reports as no size.
    /// </summary>
    private static float Size(XElement svg, string attribute) =>
        float.TryParse(((string?)svg.Attribute(attribute))?.Replace("px", ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
}
