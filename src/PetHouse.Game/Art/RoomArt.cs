/*
 * Builds each room's background as SVG text and hands it out as a sprite. The static fields
 * register one drawing function per picture with a shared shelf, and the public properties read
 * the resulting lazy values. The indoor rooms pass their colours and details to Room, which stacks
 * wall, floor and skirting board, while the playground composes its own layers. Depth comes only
 * from the order in which the strings are joined: what is added later covers what came before.
 * Coordinates are pixels of the whole picture, y down, even for the view inside a window.
 */
using PetHouse.Engine.Rendering;
using static PetHouse.Game.Art.SvgText;

namespace PetHouse.Game.Art;

/// <summary>
/// The five rooms' backgrounds at the portrait reference size (540 x 960): one pastel wall, a floor
/// band from <see cref="FloorTop"/> down, and a few soft details. Props stand on the floor band.
/// </summary>
public static class RoomArt
{
    /// <summary>
    /// The picture's size and its full-width rectangles follow this value, but several drawings
    /// write 540 or 960 as plain numbers (plank lines, tile lines, the bunting's string). Changing
    /// the size here leaves those where they are.
    /// </summary>
    public const float Width = 540f;
    public const float Height = 960f;

    /// <summary>Where the floor band begins, in pixels from the top.</summary>
    public const float FloorTop = 660f;

    /// <summary>The main room's curtain rod, in pixels from the top-left: buttons keep clear of it.</summary>
    public static readonly (float X, float Y, float Width, float Height) CurtainRod = (30, 138, 240, 16);

    /// <summary>
    /// Must stay above the sprite fields. Static initialisers run from top to bottom, so a field
    /// that called Add before this line would find the shelf still null, and the whole type would
    /// fail to initialise.
    /// </summary>
    private static readonly ArtShelf Shelf = new();

    private static readonly Lazy<Sprite> mainRoom = Shelf.Add("Rooms/MainRoom", MainRoomSvg, Pivot.Centre);
    private static readonly Lazy<Sprite> bathRoom = Shelf.Add("Rooms/BathRoom", BathRoomSvg, Pivot.Centre);
    /// <summary>
    /// Both bedroom sprites come from one drawing method. The lambdas fix the night flag, so the
    /// layout stays the same in the two pictures and only the colours and the sky differ. Each
    /// needs its own shelf name.
    /// </summary>
    private static readonly Lazy<Sprite> bedRoom = Shelf.Add("Rooms/BedRoom", () => BedRoomSvg(night: false), Pivot.Centre);
    private static readonly Lazy<Sprite> bedRoomNight = Shelf.Add("Rooms/BedRoomNight", () => BedRoomSvg(night: true), Pivot.Centre);
    private static readonly Lazy<Sprite> playGround = Shelf.Add("Rooms/PlayGround", PlayGroundSvg, Pivot.Centre);
    private static readonly Lazy<Sprite> gym = Shelf.Add("Rooms/Gym", GymSvg, Pivot.Centre);

    public static Sprite MainRoom => mainRoom.Value;
    public static Sprite BathRoom => bathRoom.Value;
    public static Sprite BedRoom => bedRoom.Value;
    public static Sprite BedRoomNight => bedRoomNight.Value;
    public static Sprite PlayGround => playGround.Value;
    public static Sprite Gym => gym.Value;

    public static IReadOnlyList<Sprite> All => Shelf.All;

    /// <summary>Wall, soft wall details, then a floor band with a lighter top edge and a skirting board.</summary>
    private static string Room(string wall, string wallDetails, string floor, string floorEdge, string floorDetails, string skirting) =>
        Doc(Width, Height,
            Rect(0, 0, Width, Height, 0, wall, outlined: false)
            + wallDetails
            + Rect(0, FloorTop, Width, Height - FloorTop, 0, floor, outlined: false)
            + Rect(0, FloorTop, Width, 26, 0, floorEdge, outlined: false)
            + floorDetails
            + Rect(-10, FloorTop - 18, Width + 20, 20, 4, skirting));

    /// <summary>A window with a frame, a cross bar and a sill; the view is drawn inside.</summary>
    private static string Window(float x, float y, float w, float h, string view, string frame = "#FFFFFF")
    {
        // The clip id is made from the window's corner, so (60, 160) gives "win60160", and the
        // group below must build the same id to find it. Two windows in one picture need corners
        // that join to different text: (1, 23) and (12, 3) would both give "win123".
        var inner = $"<clipPath id=\"win{N(x)}{N(y)}\"><rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"18\"/></clipPath>";
        // The frame is a plate 10 px larger on each side, with the clipped view laid on it and the
        // cross bars over the view. The last stroke outlines the bars but leaves their crossing
        // open: for x 60 and width 180 the upright's edges run at 145 and 155, and the level lines
        // stop there and resume on the other side.
        return inner
               + Rect(x - 10, y - 10, w + 20, h + 20, 24, frame)
               + $"<g clip-path=\"url(#win{N(x)}{N(y)})\">{view}</g>"
               + Rect(x, y, w, h, 18, "none")
               + Rect(x + w / 2 - 5, y, 10, h, 0, frame, outlined: false)
               + Rect(x, y + h / 2 - 5, w, 10, 0, frame, outlined: false)
               + Stroke($"M{N(x + w / 2 - 5)},{N(y)} V{N(y + h)} M{N(x + w / 2 + 5)},{N(y)} V{N(y + h)} M{N(x)},{N(y + h / 2 - 5)} H{N(x + w / 2 - 5)} M{N(x + w / 2 + 5)},{N(y + h / 2 - 5)} H{N(x + w)} M{N(x)},{N(y + h / 2 + 5)} H{N(x + w / 2 - 5)} M{N(x + w / 2 + 5)},{N(y + h / 2 + 5)} H{N(x + w)}", 2.5f)
               + Rect(x - 22, y + h + 6, w + 44, 18, 9, frame);
    }

    /// <summary>
    /// The path is drawn around (0, 0), then scaled and moved, so x and y place the cloud's middle
    /// and its flat base lies 10 × s below y. The outline scales too: at 0.6 the 3.5 px line
    /// becomes 2.1 px.
    /// </summary>
    private static string Cloud(float x, float y, float s) =>
        Group($"translate({N(x)} {N(y)}) scale({N(s)})",
            Shape("M-40,10 C-52,10 -52,-8 -38,-8 C-36,-24 -14,-28 -6,-14 C2,-30 30,-26 30,-8 C46,-8 46,10 34,10 Z", "#FFFFFF"));

    private static string MainRoomSvg()
    {
        // Stripes start at x 20, 140, 260, 380 and 500. The last reaches 556, and the picture's
        // edge cuts it at 540.
        var stripes = string.Concat(Enumerable.Range(0, 5).Select(i => Rect(20 + i * 120, 0, 56, FloorTop, 0, "#FFE3D2", outlined: false)));
        var view = Rect(0, 0, Width, Height, 0, "#CDEEFF", outlined: false) + Cloud(110, 210, 0.9f) + Cloud(200, 300, 0.6f)
                   + Ellipse(150, 420, 150, 60, "#A8E0B8");
        // The rod comes after the cloth so that it hides the curtains' top edges at y 150, since
        // it spans y 138 to 154. The curtain paths are fixed numbers, so moving CurtainRod alone
        // would separate the two.
        var curtains = Shape("M52,150 C84,150 96,150 96,150 C90,230 96,300 76,370 C66,372 56,372 46,370 C40,300 44,220 52,150 Z", "#FF9E8A")
                       + Shape("M244,150 C216,150 204,150 204,150 C210,230 204,300 224,370 C234,372 244,372 254,370 C260,300 256,220 244,150 Z", "#FF9E8A")
                       + Rect(CurtainRod.X, CurtainRod.Y, CurtainRod.Width, CurtainRod.Height, 8, "#E07A66");
        // The heart picture hangs between the window and the instrument buttons, where no button covers it.
        var frame = Group("translate(-64 0)", Rect(350, 170, 130, 110, 16, "#FFF7EE") + Rect(366, 186, 98, 78, 10, "#FFE9A8", outlined: false)
                    + Shape("M415,250 C390,232 380,218 390,206 C398,197 410,200 415,210 C420,200 432,197 440,206 C450,218 440,232 415,250 Z", "#FF8FA3"));
        // The lamp hangs between the back button and the coin counter, over the window.
        var lamp = Stroke("M170,0 V60", 3f) + Shape("M134,110 C134,80 146,60 170,60 C194,60 206,80 206,110 Z", "#FFE27A")
                   + Ellipse(170, 112, 12, 6, "#FFF6C8");
        // The first row of joints starts at 686, which is FloorTop plus the 26 px light strip that
        // Room paints. These numbers do not follow FloorTop.
        var planks = Stroke("M0,760 H540 M0,860 H540", 3f, "#D99E74")
                     + Stroke("M140,686 V760 M380,686 V760 M260,760 V860 M60,760 V860 M470,760 V860 M170,860 V960 M400,860 V960", 3f, "#D99E74");
        // The stripes go first and the lamp last, so the window covers the stripes and the lamp
        // hangs in front of the window.
        return Room("#FFD9C2", stripes + Window(60, 160, 180, 190, view) + curtains + frame + lamp,
            "#E9B48A", "#F2C49F", planks, "#FFF4EC");
    }

    private static string BathRoomSvg()
    {
        // The tiled part of the wall starts at y 400, with joints every 64 px: uprights from 64 to
        // 512, level lines at 464, 528 and 592. The blue trim is drawn last, from 392 to 408, to
        // cover the seam with the plain wall.
        var tiles = Rect(0, 400, Width, FloorTop - 400, 0, "#E6F4FF", outlined: false)
                    + string.Concat(Enumerable.Range(1, 8).Select(i => Stroke($"M{i * 64},400 V{FloorTop}", 2.5f, "#C7E3F8")))
                    + string.Concat(Enumerable.Range(1, 3).Select(i => Stroke($"M0,{400 + i * 64} H540", 2.5f, "#C7E3F8")))
                    + Rect(-10, 392, Width + 20, 16, 6, "#9CD2F5");
        // The porthole and the shelf stay between the button columns, above the shower head.
        var porthole = Circle(340, 190, 74, "#FFFFFF") + Circle(340, 190, 58, "#D8F1FF")
                       + Cloud(324, 200, 0.55f) + Stroke("M306,160 Q316,148 330,146", 5f, "#FFFFFF");
        // The things on the shelf end at y 248 and the board starts at 250. Their outlines, half
        // of 3.5 px on each side, close that gap so they appear to stand on it.
        var shelf = Rect(116, 250, 150, 14, 7, "#FFFFFF")
                    + Shape("M152,248 C146,232 154,218 168,218 C182,218 186,230 182,238 C194,236 202,240 200,248 Z", "#FFD23F")
                    + Shape("M166,222 L156,218 L166,214 Z", "#FF9E4D") + Circle(170, 224, 2.5f, Ink, outlined: false)
                    + Shape("M216,248 L216,222 C216,214 238,214 238,222 L238,248 Z", "#FF9EAA") + Rect(220, 206, 14, 10, 4, "#FFFFFF");
        // Only squares whose column and row add up to an even number are drawn; the others yield
        // empty text and let the floor colour show, which makes the chequered pattern. Nine
        // columns reach 576 and five rows reach 1006, past the picture's edges, so no strip is
        // left bare.
        var floor = string.Concat(Enumerable.Range(0, 9).SelectMany(col => Enumerable.Range(0, 5).Select(row =>
            (col + row) % 2 == 0 ? Rect(col * 64, FloorTop + 26 + row * 64, 64, 64, 0, "#9ED6F7", outlined: false) : "")));
        return Room("#BFE3FF", tiles + porthole + shelf, "#8CC8F0", "#A8D8F7", floor, "#FFFFFF");
    }

    private static string BedRoomSvg(bool night)
    {
        var wall = night ? "#6E62B6" : "#D9CCFF";
        var floor = night ? "#54489A" : "#B8A6F0";
        var edge = night ? "#5E52A8" : "#C6B7F5";
        // The moon, stars, sun and cloud are placed in room pixels and must fall inside the
        // window's opening, x 270 to 470 and y 170 to 350, or the clip hides them.
        var sky = night
            ? Rect(0, 0, Width, Height, 0, "#2E3470", outlined: false)
              + Shape("M330,200 C300,200 282,222 282,248 C282,276 304,296 332,296 C316,286 306,268 306,248 C306,228 316,210 330,200 Z", "#FFE9A0")
              + string.Concat(new[] { (300f, 330f), (350f, 250f), (420f, 310f), (440f, 220f) }.Select(p => Flat(StarPath(p.Item1, p.Item2, 7, 3), "#FFF3B8")))
            : Rect(0, 0, Width, Height, 0, "#CDEEFF", outlined: false) + Cloud(330, 240, 0.7f) + Circle(430, 210, 22, "#FFE27A");
        // The flags hang only between the top corner buttons; the string runs on behind them.
        var bunting = Stroke("M0,60 Q270,120 540,60", 3f)
                      + string.Concat(Enumerable.Range(0, 7).Select(i =>
                      {
                          var x = 120 + i * 50f;
                          var y = 60 + 60 * (1 - MathF.Pow((x - 270) / 270, 2));
                          // Colours repeat every three flags, so flags 0, 3 and 6 are pink. Dim
                          // recognises these exact strings, so a change here needs a matching
                          // change there.
                          var colour = new[] { "#FF9EAA", "#FFE27A", "#9FDCF5" }[i % 3];
                          return Shape($"M{N(x - 16)},{N(y - 2)} L{N(x + 16)},{N(y - 2)} L{N(x)},{N(y + 28)} Z", night ? Dim(colour) : colour);
                      }));
        var rug = Ellipse(270, 860, 220, 60, night ? "#6A5DB0" : "#E8DEFF");
        return Room(wall, bunting + Window(270, 170, 200, 180, sky, night ? "#C9C2EE" : "#FFFFFF"),
            floor, edge, rug, night ? "#9C92D6" : "#F3EEFF");
    }

    /// <summary>
    /// Matches the flag colours by exact text, including letter case. Anything not listed gets the
    /// muted blue, which is how "#9FDCF5" is handled, so an unlisted new colour would also turn
    /// blue at night without an error.
    /// </summary>
    private static string Dim(string colour) => colour switch
    {
        "#FF9EAA" => "#A86A8E",
        "#FFE27A" => "#A89A70",
        _ => "#6C8CB4",
    };

    private static string PlayGroundSvg()
    {
        var sky = $"<linearGradient id=\"sky\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#E4F8EE\"/><stop offset=\"1\" stop-color=\"#BDEBD3\"/></linearGradient>"
                  + $"<rect width=\"{N(Width)}\" height=\"{N(FloorTop)}\" fill=\"url(#sky)\"/>";
        // Between the coin counter and the instrument buttons, where no button covers it.
        var sun = Glow(345, 150, 95, "#FFF3B0", 0.9f) + Circle(345, 150, 46, "#FFE27A");
        // The shape runs past both sides and down to y 700, below FloorTop. Its side and bottom
        // outlines are thus cut off by the picture's edge or covered by the grass painted later.
        var hills = Shape("M-20,600 C80,470 200,480 300,580 C360,520 470,480 560,560 L560,700 L-20,700 Z", "#9FDDBE");
        // Pickets are 28 px wide and repeat every 56 px. Their feet end 4 px below FloorTop, where
        // the grass hides them. The numbers enter the path without N, so keep them whole: a
        // fraction would be written with the current culture's decimal separator.
        var fence = string.Concat(Enumerable.Range(0, 10).Select(i => Shape($"M{12 + i * 56},{FloorTop + 4} V606 L{26 + i * 56},590 L{40 + i * 56},606 V{FloorTop + 4} Z", "#FFFFFF")))
                    + Rect(-10, 620, Width + 20, 12, 6, "#FFFFFF");
        var flowers = Flower(60, 820, "#FF9EAA") + Flower(480, 900, "#FFE27A") + Flower(140, 920, "#FFFFFF") + Flower(420, 780, "#FF9EAA");
        // The grass must follow the hills and fence to cover their lower edges, and the ground
        // line follows the grass to stay visible. That line starts and ends 10 px outside the
        // picture, which hides its round caps.
        return Doc(Width, Height,
            sky + sun + Cloud(120, 140, 1f) + Cloud(300, 230, 0.7f) + hills + fence
            + Rect(0, FloorTop, Width, Height - FloorTop, 0, "#84D3A9", outlined: false)
            + Rect(0, FloorTop, Width, 30, 0, "#96DDB6", outlined: false)
            + Stroke($"M-10,{FloorTop} H550", 3.5f) + flowers);
    }

    private static string Flower(float x, float y, string petals) =>
        Stroke($"M{N(x)},{N(y + 6)} V{N(y + 26)}", 3f) +
        string.Concat(Enumerable.Range(0, 5).Select(i =>
        {
            // Petals sit 72 degrees apart, starting at the right. With their centres 8 px out,
            // neighbours are about 9.4 px apart, less than two 6.5 px radii, so they overlap into
            // a ring. The yellow centre comes last to cover where they meet.
            var a = i * MathF.PI * 2 / 5;
            return Circle(x + 8 * MathF.Cos(a), y + 8 * MathF.Sin(a), 6.5f, petals);
        })) + Circle(x, y, 5, "#FFC83D");

    private static string GymSvg()
    {
        var band = Rect(0, 300, Width, 90, 0, "#F8E5BD", outlined: false);
        // The posts run from y 120 to 650, and the skirting board, which starts at 642 and is
        // painted later, hides their feet. Rungs span x 40 to 130, overlapping each post by 4 px
        // so no gap shows, with tops from 150 to 584.
        var bars = Rect(30, 120, 14, FloorTop - 130, 7, "#D9A866") + Rect(126, 120, 14, FloorTop - 130, 7, "#D9A866")
                   + string.Concat(Enumerable.Range(0, 8).Select(i => Rect(40, 150 + i * 62, 90, 10, 5, "#E8BC80")));
        var mirror = Rect(200, 110, 300, 170, 26, "#E8F6FF") + Stroke("M240,140 L290,130 M236,170 L330,150", 6f, "#FFFFFF");
        // On the light band, above the pet and left of the instrument buttons.
        var banner = Rect(240, 300, 180, 88, 18, "#FF9E8A")
                     + Rect(280, 337, 100, 14, 7, "#FFFFFF") + Rect(266, 323, 20, 42, 8, "#FFFFFF") + Rect(374, 323, 20, 42, 8, "#FFFFFF");
        // The mat lies where the pet and the dumbbells stand, above the room buttons along the bottom.
        var mat = Rect(40, 690, 460, 140, 30, "#9FC7EB") + Rect(56, 706, 428, 108, 22, "none");
        // The band comes first among the wall details because the wall bars and the banner lie
        // over it.
        return Room("#F3D9A4", band + bars + mirror + banner, "#D9A86E", "#E3B781", mat, "#FFF2D6");
    }
}
