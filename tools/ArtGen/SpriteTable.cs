/*
 * Lists the game's pictures as data, pairing each path and size with a painter that can draw it
 * later. Build strings the private set methods together in a fixed order, and each one yields
 * entries whose painters come from factories or matching methods in the Painters namespace. No
 * drawing happens while the list is built, because an entry only holds a delegate to be called
 * with a canvas and a size. Sizes and slice borders are tied to numbers inside those painters,
 * such as corner radii, lips and insets, so the two have to change together.
 */
using SkiaSharp;
using TwentyFour.ArtGen.Drawing;
using TwentyFour.ArtGen.Painters;
using static TwentyFour.ArtGen.Drawing.Palette;

namespace TwentyFour.ArtGen;

/// <summary>
/// Every picture of the game with its resource path, its size in layout pixels (1080 × 1920
/// reference) and its slice borders. The names here are the names the templates load.
/// </summary>
public static class SpriteTable
{
    /// <summary>
    /// Shared by the plain icons, the off versions and the separate off mark, so a mark laid over
    /// an icon lines up with it.
    /// </summary>
    private const int IconSize = 112;

    /// <summary>
    /// The collection expression runs each iterator to its end, so the caller gets a finished list
    /// and not a lazy query. The typeface goes into painters that run later, so keep it undisposed
    /// until they have drawn.
    /// </summary>
    public static IReadOnlyList<SpriteEntry> Build(SKTypeface labelFont) =>
    [
        .. Backgrounds(),
        .. PanelSet(),
        .. ButtonSet(),
        .. IconSet(),
        .. BoardSet(),
        .. LevelSet(),
        new("sprites/logo/title", 760, 460, null, Logo.Title),
        .. MiniGameSet(),
        .. MenuSet(),
        .. GuideSet(labelFont),
        .. HouseAdSet(labelFont),
        .. DemoAdSet(labelFont),
    ];

    /// <summary>
    /// This method's name hides the painter class of the same name inside this type, which is why
    /// the calls below spell out Painters.Backgrounds.
    /// </summary>
    private static IEnumerable<SpriteEntry> Backgrounds()
    {
        yield return Backdrop("menu", Painters.Backgrounds.Menu);
        yield return Backdrop("game", Painters.Backgrounds.Game);
        yield return Backdrop("minigame", Painters.Backgrounds.MiniGame);
        yield return Backdrop("twoplayer", Painters.Backgrounds.TwoPlayer);
        yield return Backdrop("twoplayer_cb", Painters.Backgrounds.TwoPlayerSafe);
        // Side by side is for windows wider than tall: drawn the other way round.
        yield return new("sprites/bg/twoplayer_side", 960, 540, null, Painters.Backgrounds.Half(Painters.Backgrounds.TwoPlayerSide));
        // The two side pictures skip Backdrop because it fixes the upright 540 × 960 size.
        yield return new("sprites/bg/twoplayer_side_cb", 960, 540, null, Painters.Backgrounds.Half(Painters.Backgrounds.TwoPlayerSideSafe));
        (SKColor Top, SKColor Bottom, SKColor Hill)[] chapters =
        [
            (Rgb(0x9B7BFF), Rgb(0x5A46C9), Rgb(0x4B3AB0)),
            (Rgb(0x5FB4FF), Rgb(0x2F6FD0), Rgb(0x2A5DB3)),
            (Rgb(0x49D6B8), Rgb(0x1E9486), Rgb(0x187C70)),
        ];
        // The position in the array becomes the file name, so reordering the chapters moves their
        // colours to other paths, and a new tuple adds a picture.
        for (var i = 0; i < chapters.Length; i++)
        {
            var (top, bottom, hill) = chapters[i];
            // The last argument also follows the index: chapter 0 passes 3 and chapter 2 passes 5.
            // The extra path segment puts these in their own group, sprites/bg/chapter.
            yield return new($"sprites/bg/chapter/{i}", 540, 960, null,
                Painters.Backgrounds.Half(Painters.Backgrounds.Chapter(top, bottom, hill, (uint)(3 + i))));
        }
    }

    /// <summary>
    /// Stores upright backdrops at half the 1080 × 1920 reference on each axis, and wraps the
    /// painter in Half to go with that size.
    /// </summary>
    private static SpriteEntry Backdrop(string name, Painter paint) => new($"sprites/bg/{name}", 540, 960, null, Painters.Backgrounds.Half(paint));

    /// <summary>
    /// Slice takes left, bottom, right, top. Where a panel stands on a lip, the bottom border is
    /// larger by that lip: the dialog has 76 + 12 = 88, which leaves 252 - 88 - 76 = 88 rows to
    /// stretch.
    /// </summary>
    private static IEnumerable<SpriteEntry> PanelSet()
    {
        yield return new("sprites/panel/dialog", 240, 252, new Slice(76, 88, 76, 76), Panels.Dialog(Indigo));
        yield return new("sprites/panel/dialog_win", 240, 252, new Slice(76, 88, 76, 76), Panels.Dialog(Yellow));
        // The ribbon's radius is 0.4 of its height, 52 here, so it fits the 56 border. With a lip
        // of 10 the bottom border is 66, leaving 8 rows to stretch; a taller picture would need
        // larger borders.
        yield return new("sprites/panel/ribbon", 300, 130, new Slice(56, 66, 56, 56), Panels.Ribbon(Orange));
        yield return new("sprites/panel/frame", 160, 160, Slice.All(44), Panels.Frame);
        yield return new("sprites/panel/messagebox", 240, 252, new Slice(64, 76, 64, 64), Panels.MessageBox);
        yield return new("sprites/panel/tip", 200, 108, Slice.All(50), Panels.Tip);
        // The innermost corner ends at inset 22 plus radius 26, which is 48 and just inside the 50
        // border.
        yield return new("sprites/panel/focus_ring", 160, 160, Slice.All(50), Panels.FocusRing);
        yield return new("sprites/panel/bar", 220, 44, null, Panels.Bar);
        yield return new("sprites/panel/tray", 240, 240, Slice.All(60), Panels.Tray);
        yield return new("sprites/panel/topbar", 200, 108, Slice.All(50), Panels.TopBar);
    }

    private static IEnumerable<SpriteEntry> ButtonSet()
    {
        // A radius of 58 fits within 72, and the bottom adds the lip the painter uses: 72 + 14 =
        // 86. Of the 170 rows, 12 remain to stretch.
        var large = new Slice(72, 72 + Buttons.Lip, 72, 72);
        foreach (var (name, hue) in new[] { ("orange", Orange), ("green", Green), ("blue", Blue), ("purple", Purple), ("pink", Pink), ("grey", Grey) })
        {
            yield return new($"sprites/button/large_{name}", 420, 170, large, Buttons.Large(hue));
        }
        // This colour list is not the one above: it has yellow where the large buttons have pink.
        foreach (var (name, hue) in new[] { ("orange", Orange), ("green", Green), ("blue", Blue), ("purple", Purple), ("yellow", Yellow), ("grey", Grey) })
        {
            // The height exceeds the width by 10, the lip that Round passes on.
            yield return new($"sprites/button/round_{name}", 160, 170, null, Buttons.Round(hue));
        }
        yield return new("sprites/button/check", 72, 72, null, Buttons.CheckBadge);
    }

    private static IEnumerable<SpriteEntry> IconSet()
    {
        (string Name, Func<SKPath> Glyph)[] icons =
        [
            ("settings", Glyphs.Gear), ("sound", Glyphs.SoundOn), ("vibrate", Glyphs.VibrateOn), ("rate", Glyphs.StarShape),
            ("more", Glyphs.MoreGames), ("return", Glyphs.Return), ("close", Glyphs.Close), ("replay", Glyphs.Replay),
            ("next", Glyphs.Next), ("change", Glyphs.Change), ("help", Glyphs.Help), ("home", Glyphs.Home),
            ("continue", Glyphs.Play), ("video", Glyphs.Video), ("about", Glyphs.About), ("contact", Glyphs.Contact),
            ("language", Glyphs.Language), ("pause", Glyphs.Pause), ("share", Glyphs.Share), ("lock", Glyphs.Lock),
            ("timer", Glyphs.Timer), ("endless", Glyphs.Infinity), ("practice", Glyphs.Pencil), ("twoplayer", Glyphs.TwoPlayers),
            ("trophy", Glyphs.Trophy), ("tick", Glyphs.Tick), ("undo", Glyphs.Undo), ("hint", Glyphs.Bulb),
            ("mark", Glyphs.Diamond), ("comfort", Glyphs.Comfort),
        ];
        // The table holds glyph factories, not paths, so each painting creates its own SKPath and
        // disposes of it.
        foreach (var (name, glyph) in icons)
        {
            yield return new($"sprites/icon/{name}", IconSize, IconSize, null, Buttons.Icon(glyph));
        }
        // Uses the same glyph and size as the plain sound icon, so swapping the two does not shift
        // the symbol.
        yield return new("sprites/icon/sound_off", IconSize, IconSize, null, Buttons.IconOff(Glyphs.SoundOn));
        yield return new("sprites/icon/vibrate_off", IconSize, IconSize, null, Buttons.IconOff(Glyphs.VibrateOn));
        yield return new("sprites/icon/off_mark", IconSize, IconSize, null, Buttons.OffMark);
    }

    private static IEnumerable<SpriteEntry> BoardSet()
    {
        // The corner stars are centred 30 in with a radius of 11, so they reach 41 and stay inside
        // the 48 border. The bottom border adds the card's lip of 12.
        yield return new("sprites/board/card", 200, 260, new Slice(48, 60, 48, 48), Board.NumberCard);
        (string Name, Hue Hue, Func<SKPath> Glyph)[] operators =
        [
            ("add", Orange, () => Glyphs.PlusSign()), ("sub", Blue, () => Glyphs.MinusSign()),
            ("mul", Green, () => Glyphs.TimesSign()), ("div", Purple, () => Glyphs.Divide()),
        ];
        foreach (var (name, hue, glyph) in operators)
        {
            yield return new($"sprites/board/op_{name}", 150, 160, null, Board.Operator(hue, glyph));
        }
        yield return new("sprites/board/equals", 100, 100, null, Board.EqualsSign);
        // The slot is inset by 4 on each side, so its well measures 202 × 262, just larger than
        // the 200 × 260 card. The operator slot relates to its 150 × 160 tile in the same way.
        yield return new("sprites/board/slot_card", 210, 270, Slice.All(48), Board.Slot(30, true));
        yield return new("sprites/board/slot_op", 160, 170, Slice.All(44), Board.Slot(36, true));
        // Has the same painter arguments as slot_card under a path of its own, so a change of look
        // has to be made in both places.
        yield return new("sprites/board/slot_row3_on", 210, 270, Slice.All(48), Board.Slot(30, true));
        // Has no slice borders, because the padlock sits in the middle, the part that slicing
        // would stretch.
        yield return new("sprites/board/slot_row3_off", 210, 270, null, Board.Slot(30, false, locked: true));
        yield return new("sprites/board/result", 240, 290, null, Board.ResultPlace);
    }

    private static IEnumerable<SpriteEntry> LevelSet()
    {
        yield return new("sprites/level/tile", 200, 220, null, Levels.Tile(Blue));
        yield return new("sprites/level/tile_done", 200, 220, null, Levels.Tile(Green));
        yield return new("sprites/level/tile_locked", 200, 220, null, Levels.Tile(Grey));
        yield return new("sprites/level/lock", 96, 96, null, Levels.Lock);
        yield return new("sprites/level/star_on", 64, 64, null, Levels.Star(true));
        yield return new("sprites/level/star_off", 64, 64, null, Levels.Star(false));
        // Both dots use a 36 canvas, so switching pages moves nothing: the current one has a
        // radius of 17, the others 10.8.
        yield return new("sprites/level/dot_on", 36, 36, null, Levels.Dot(true));
        yield return new("sprites/level/dot_off", 36, 36, null, Levels.Dot(false));
    }

    private static IEnumerable<SpriteEntry> MiniGameSet()
    {
        foreach (var (name, hue) in Set)
        {
            // The size equals the cube's own units, 2 × 80 by 2 × 40 + 90, so Cube draws at scale
            // 1. Another ratio would skew the faces and break the edge-to-edge fit.
            yield return new($"sprites/minigame/cube_{name}", 160, 170, null, Cubes.Cube(hue));
        }
        yield return new("sprites/minigame/balloon", 200, 300, null, Balloons.Body);
        yield return new("sprites/minigame/balloon_pop", 260, 260, null, Balloons.Burst);
        yield return new("sprites/minigame/balance_stand", 240, 340, null, Balance.Stand);
        // Only the left and right borders are set, so the ends keep their shape while the length
        // stretches.
        yield return new("sprites/minigame/balance_beam", 640, 48, new Slice(40, 0, 40, 0), Balance.Beam);
        yield return new("sprites/minigame/balance_pan", 220, 230, null, Balance.Pan);
        foreach (var (name, draw) in Items.All)
        {
            yield return new($"sprites/minigame/item/{name}", 160, 160, null, Items.Picture(draw));
        }
        yield return new("sprites/minigame/answer", 300, 170, new Slice(48, 60, 48, 48), MiniGames.Answer);
        yield return new("sprites/minigame/mark_right", 96, 96, null, MiniGames.Marker(true));
        yield return new("sprites/minigame/mark_wrong", 96, 96, null, MiniGames.Marker(false));
        // The rings match the answer button's 300 × 170 so that they frame it exactly. Inset 6
        // plus radius 38 puts the corner at 44, inside the 56 border.
        yield return new("sprites/minigame/ring_right", 300, 170, Slice.All(56), MiniGames.AnswerRing(true));
        yield return new("sprites/minigame/ring_wrong", 300, 170, Slice.All(56), MiniGames.AnswerRing(false));
        // The _cb entries repeat the four above with safe: true, which changes the hue and leaves
        // shapes and sizes alone.
        yield return new("sprites/minigame/mark_right_cb", 96, 96, null, MiniGames.Marker(true, safe: true));
        yield return new("sprites/minigame/mark_wrong_cb", 96, 96, null, MiniGames.Marker(false, safe: true));
        yield return new("sprites/minigame/ring_right_cb", 300, 170, Slice.All(56), MiniGames.AnswerRing(true, safe: true));
        yield return new("sprites/minigame/ring_wrong_cb", 300, 170, Slice.All(56), MiniGames.AnswerRing(false, safe: true));
        yield return new("sprites/minigame/countdown_back", 600, 48, new Slice(24, 0, 24, 0), MiniGames.CountdownBack);
        // The fill is 8 smaller than the back on each axis, so when centred it leaves 4 all round,
        // the width of the back's outline. Each border equals half its picture's height, which is
        // the radius of the round ends.
        yield return new("sprites/minigame/countdown_fill", 592, 40, new Slice(20, 0, 20, 0), MiniGames.CountdownFill);
        yield return new("sprites/minigame/flag_red", 200, 200, null, MiniGames.Flag(Red, 1));
        yield return new("sprites/minigame/flag_blue", 200, 200, null, MiniGames.Flag(Blue, 2));
        yield return new("sprites/minigame/flag_red_cb", 200, 200, null, MiniGames.Flag(SafeRed, 1));
        yield return new("sprites/minigame/flag_blue_cb", 200, 200, null, MiniGames.Flag(SafeBlue, 2));
        (string Name, Hue Hue)[] grades = [("0", Green), ("1", Blue), ("2", Orange), ("3", Purple)];
        foreach (var (name, hue) in grades)
        {
            // Grade draws through Buttons.Large, so size and borders must stay equal to those in
            // ButtonSet.
            yield return new($"sprites/minigame/grade_{name}", 420, 170, new Slice(72, 72 + Buttons.Lip, 72, 72), MiniGames.Grade(hue));
        }
        yield return new("sprites/minigame/grade_selected", 440, 176, Slice.All(72), MiniGames.GradeSelected);
        foreach (var (name, hue, draw) in MiniGames.Confetti)
        {
            // The names in the Confetti table already carry their confetti_ prefix, so none is
            // added here.
            yield return new($"sprites/minigame/{name}", 40, 40, null, MiniGames.ConfettiPiece(hue, draw));
        }
    }

    private static IEnumerable<SpriteEntry> MenuSet()
    {
        // Games and grades share one folder, so a name may occur only once across both tables.
        foreach (var (name, draw) in MenuPictures.Games.Concat(MenuPictures.Grades))
        {
            yield return new($"sprites/menu/{name}", 150, 150, null, MenuPictures.Badge(draw));
        }
    }

    private static IEnumerable<SpriteEntry> GuideSet(SKTypeface face)
    {
        (string Name, Func<SKTypeface, Painter> Paint)[] pages =
            [("goal", Guide.Goal), ("row", Guide.Row), ("newcard", Guide.NewCard), ("fraction", Guide.Fraction), ("result", Guide.Result)];
        foreach (var (name, paint) in pages)
        {
            // Each table entry is a factory: calling it with the typeface returns the painter that
            // is stored.
            yield return new($"sprites/guide/{name}", Guide.Width, Guide.Height, null, paint(face));
        }
    }

    /// <summary>The made-up advertisers of the demo ad network that stands in for the ads SDK.</summary>
    private static IEnumerable<SpriteEntry> DemoAdSet(SKTypeface labelFont)
    {
        // These two games are built here and not added to HouseAds.Catalogue, so HouseAdSet makes
        // no pictures for them.
        var puzzles = new HouseAds.Game(101, "Puzzle Planet", Green, Glyphs.StarShape);
        var quest = new HouseAds.Game(102, "Math Quest", Purple, Glyphs.Trophy);
        yield return new("sprites/ads/demo_icon", 256, 256, null, HouseAds.Icon(puzzles));
        yield return new("sprites/ads/demo_inter", 800, 400, null, HouseAds.BigPicture(puzzles, labelFont));
        yield return new("sprites/ads/demo_video", 800, 400, null, HouseAds.BigPicture(quest, labelFont));
    }

    /// <summary>
    /// These paths start with studio/ instead of sprites/, and Jpeg makes File end in .jpg. A game
    /// with id 7 would give studio/InterpolateIcon/7.jpg and studio/InterpolateAdBigPic/b7.jpg, so
    /// ids must be unique.
    /// </summary>
    private static IEnumerable<SpriteEntry> HouseAdSet(SKTypeface labelFont)
    {
        foreach (var game in HouseAds.Catalogue)
        {
            yield return new($"studio/InterpolateIcon/{game.Id}", 256, 256, null, HouseAds.Icon(game), Jpeg: true);
        }
        foreach (var game in HouseAds.Catalogue)
        {
            yield return new($"studio/InterpolateAdBigPic/b{game.Id}", 800, 400, null, HouseAds.BigPicture(game, labelFont), Jpeg: true);
        }
    }
}
