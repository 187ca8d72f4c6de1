/*
 * Describes people as data: each entry is a Person made of a number from 0 to 4, hair shape and
 * colour, garment and colour, a tool and, if worn, a hat, with face, mood and build set in the
 * initialiser. CardPictures walks the dictionaries and turns each key into part of a file name,
 * while FounderRigs pairs Founders with the charters by position. The five static imports supply
 * the bare names; figures from Goods, Emblems, Pieces and Marks are written with their class.
 */
using static Orvane.Art.Dress;
using static Orvane.Art.Hair;
using static Orvane.Art.Hats;
using static Orvane.Art.Tools;
using static Orvane.Art.Whiskers;

namespace Orvane.Art;

/// <summary>Everybody in the game. People on cards are listed by the card's id.</summary>
public static class Cast
{
    /// <summary>
    /// Hair colours, which must stay above the people: static fields are initialised in written
    /// order, so an entry placed higher would read a colour that is not yet set. Inside this class
    /// a bare Black or Silver means these fields, even if an imported class has a member of that
    /// name. Hair is not limited to them, as other palette colours work as well: 368 has Water, 307
    /// Pink and 288 Purple.
    /// </summary>
    private static readonly Rgb Black = 0x35303A, Brown = 0x7A4A2B, Ginger = 0xCF6A2E, Blond = 0xEBC66A, Silver = 0xD8D8DC;

    /// <summary>The founders, in the order of their charters.</summary>
    public static readonly IReadOnlyList<Person> Founders =
    [
        new(1, Bob, Brown, Apron, Purple, Goods.Pumpkin, Wide(Purple, Trim)) { Mood = .8 },
        new(0, Short, Ginger, Tunic, Green, Axe, Plumed(Green, Orange)) { Whiskers = Beard, Build = 1 },
        new(3, Bun, Silver, Robe, Yellow, Goods.Grain) { Old = true, Eyewear = Spectacles, Build = .55 },
        new(2, Fringe, Black, Waistcoat, Grey, Pick, MinersLamp) { Build = .05, Mood = .7 },
        new(0, Braids, Blond, Armour, Blue, Sledge, Goggles) { Build = .5 },
        new(4, Bald, Black, Apron, Red, Vase) { Whiskers = Goatee, Build = .3 },
    ];

    /// <summary>
    /// Kept outside the dictionaries, as no card id goes with him here. The bare Crown is
    /// Hats.Crown, which already carries the shift of 42 units up to the top of the head and the
    /// scale of .92; Emblems.Crown is the same drawing without them and would not sit on the hair.
    /// </summary>
    public static readonly Person King = new(0, Bald, Silver, Robe, Red, Quill, Crown) { Whiskers = Beard, Old = true, Eyewear = Spectacles, Build = .3 };

    /// <summary>
    /// These people have no key, so their place in the list is all that identifies them. The ruff
    /// in Bar.Light and the top hat in Bar and Trim are repeated in all three and act as a uniform;
    /// hair, build and the held object tell them apart. Mood 0 and -.2 keep them sterner than most
    /// of the cast: FounderRigs uses -.7 for a frown and 1 for a laugh.
    /// </summary>
    public static readonly IReadOnlyList<Person> Wardens =
    [
        new(1, Short, Brown, Ruff, Bar.Light, Quill, Top(Bar, Trim)) { Whiskers = Moustache, Mood = 0, Build = .8 },
        new(3, Bob, Black, Ruff, Bar.Light, Tome(Oak), Top(Bar, Trim)) { Mood = 0, Build = .2 },
        new(0, Fringe, Ginger, Ruff, Bar.Light, Spear, Top(Bar, Trim)) { Mood = -.2 },
    ];

    /// <summary>
    /// Keys are card ids and need no sorting, since the files are named by key. Entries are written
    /// with the indexer, so a repeated id does not throw: the later person silently replaces the
    /// earlier one. Changing an id also changes the picture's sky and land, which
    /// CardPictures.Outdoors works out from it. Three people hold Pieces.Minions[2], [4] and [5];
    /// reordering that list changes what they carry, and shortening it below six makes the
    /// initialiser throw, after which no member of Cast can be used.
    /// </summary>
    public static readonly Dictionary<int, Person> Personas = new()
    {
        [219] = new(2, Braids, Black, Apron, Leaf, Can, Wide(Straw, Pink)),
        [233] = new(0, Short, Brown, Tunic, Slate, Pick, MinersLamp) { Whiskers = Beard, Build = .9 },
        [258] = new(3, Curls, Black, Apron, Wood, Saw) { Mood = 1 },
        [273] = new(2, Short, Black, Robe, Teal, Emblems.Scales, Turban(Orange)) { Whiskers = Goatee },
        [280] = new(1, Bun, Ginger, Tunic, Brick, Trowel, Scarf(Blue)) { Build = .7 },
        [295] = new(4, Bald, Black, Waistcoat, Coal, Emblems.Key) { Build = 1, Mood = 0 },
        [303] = new(0, Wild, Silver, Tunic, Blue, Pan, Wide(Oak, Sand)) { Whiskers = Flowing, Old = true, Build = .1 },
        [314] = new(1, Fringe, Blond, Stripes, Red, Fork, Wide(Straw, Green)) { Mood = 1 },
        [275] = new(3, Long, Black, Ruff, Teal, Lute, Plumed(Red, White)) { Build = .1 },
        [302] = new(1, Short, Silver, Waistcoat, Orange, Flag(Red), Cap(Yellow)) { Whiskers = Moustache, Build = .9, Mood = .1 },
        [276] = new(0, Bob, Black, Stripes, Blue, Brush, Beret(Red)) { Build = .1 },
        [336] = new(4, Bun, Black, Cloak, Fir, Spyglass) { Eyewear = Spectacles },
        [313] = new(2, Short, Brown, Stripes, Green, Horn, Cap(Red)) { Mood = 1, Build = .7 },
        [331] = new(0, Short, Black, Waistcoat, Red, Emblems.Die, Wide(Coal, Red)) { Whiskers = Moustache, Build = .1 },
        [232] = new(3, Curls, Brown, Ruff, Purple, Goods.Coin, Beret(Trim)) { Build = 1, Whiskers = Beard },
        [225] = new(1, Braids, Ginger, Cloak, Blue, Letter, Plumed(Blue, Yellow)) { Build = 0 },
        [306] = new(2, Bald, Silver, Waistcoat, Oak, Clock) { Old = true, Eyewear = Monocle, Whiskers = Moustache },
        [255] = new(1, Wild, Ginger, Robe, Fir, Flask(Gold), Goggles) { Mood = 1, Build = .2 },
        [235] = new(0, Long, Silver, Cloak, Slate, Pieces.Minions[5].Figure, Circlet(Glass)) { Mood = .1, Build = 0 },
        [229] = new(3, Curls, Silver, Apron, Pink, Pieces.Minions[2].Figure) { Old = true, Build = .8 },
        [279] = new(0, Bun, Black, Ruff, Red, Fan(Pink), Circlet(Red)) { Mood = .2, Build = .2 },
        [298] = new(4, Short, Silver, Apron, Slate, Chisel, Beret(Teal)) { Whiskers = Beard },
        [311] = new(2, Wild, Black, Waistcoat, Copper, Pieces.Minions[4].Figure) { Eyewear = Spectacles, Build = .1 },
        [333] = new(1, Short, Black, Waistcoat, White, Dome) { Whiskers = Moustache, Build = 1, Mood = .9 },
        [257] = new(3, Long, Brown, Robe, Pink, Flask(Pink), Wreath(White)) { Build = .2 },
        [329] = new(2, Curls, Brown, Apron, Purple, Grapes, Wreath(Purple)) { Mood = 1, Build = .7 },
        [363] = new(0, Long, Black, Cloak, Purple, Spiral, Turban(Teal)) { Mood = .1 },
        [364] = new(4, Braids, Silver, Robe, Teal, Flask(Leaf), Pointed(Fir)) { Old = true },
        [365] = new(1, Fringe, Brown, Armour, Oak, Sword, Scarf(Coal)) { Mood = -.2, Build = .9, Whiskers = Goatee },
        [366] = new(2, Long, Ginger, Stripes, Red, Cutlass, Tricorn(Coal)) { Eyewear = Patch, Mood = 1 },
        [367] = new(0, Short, Blond, Cloak, Yellow, Cards, Plumed(Coal, Pink)) { Whiskers = Goatee, Build = 0, Mood = .9 },
        [368] = new(3, Wild, Water, Armour, Blue, Orb(Focus), Goggles),
        [308] = new(1, Bob, Silver, Robe, Coal, Sceptre, Beret(Red)) { Old = true, Mood = 0, Build = .7 },
        [224] = new(4, Curls, Black, Waistcoat, Red, Hoop, Top(Coal, Gold)) { Whiskers = Moustache, Mood = 1 },
        [253] = new(0, Bald, Ginger, Waistcoat, Fir, Emblems.Chest, Top(Grey, Fir)) { Eyewear = Monocle, Build = 1 },
        [223] = new(3, Bun, Black, Ruff, Blue, Flag(White), Circlet(Water)),
        [274] = new(2, Long, Silver, Robe, Oak, Emblems.Scroll) { Whiskers = Flowing, Old = true, Eyewear = Spectacles },
        [307] = new(1, Bob, Pink, Cloak, Teal, Emblems.Hourglass, Goggles) { Build = .1 },
        [271] = new(4, Bun, Brown, Apron, Orange, Shears, Scarf(Yellow)),
        [293] = new(0, Curls, Ginger, Apron, Green, Emblems.Bell) { Build = 1, Mood = 1 },
        [304] = new(2, Bob, Black, Waistcoat, Slate, Dividers) { Eyewear = Spectacles, Build = .2 },
        [327] = new(1, Bald, Blond, Apron, Oak, Emblems.Mug) { Whiskers = Flowing, Build = 1 },
        [251] = new(3, Braids, Brown, Tunic, Sand, Map, Wide(Wood, Coal)) { Mood = .9 },
        [231] = new(2, Bun, Black, Robe, White, Towels) { Build = .9, Whiskers = Goatee },
        [301] = new(1, Bald, Black, Stripes, Coal, Barbell) { Whiskers = Moustache, Build = 1 },
        [254] = new(0, Bun, Silver, Waistcoat, Blue, Tome(Oak, Marks.Tick)) { Old = true, Mood = -.2, Build = .1 },
        [296] = new(4, Short, Black, Waistcoat, Green, Abacus, Cap(Leaf)) { Eyewear = Spectacles, Build = .1 },
        [330] = new(1, Wild, Silver, Cloak, Brick, Lens, Beret(Fir)) { Old = true, Whiskers = Moustache },
        [230] = new(3, Long, Black, Cloak, White, Emblems.Heart, Hood(White)),
        [256] = new(0, Fringe, Blond, Apron, Trim, Emblems.Candle(lit: true), Cap(Cream)) { Build = .2 },
        [277] = new(2, Long, Brown, Cloak, Soil, Net, Hood(Wood)) { Whiskers = Beard, Mood = .1 },
        [300] = new(4, Short, Black, Armour, Blue, Spear, Cap(Steel)) { Mood = 0, Build = .7 },
        [312] = new(1, Curls, Ginger, Tunic, Blue, Wrench, Scarf(Red)) { Mood = 1, Build = .2 },
        [335] = new(3, Short, Brown, Apron, Water, Loaf, Toque) { Build = .9 },
    };

    /// <summary>
    /// Drawn outdoors like the personas, so the id picks the scene here too: 326 leaves 1 when
    /// divided by 5 and 2 when divided by 3, which gives the second sky and a meadow. An id may
    /// also occur in another dictionary without a clash, because CardPictures puts a different
    /// prefix before each group's key.
    /// </summary>
    public static readonly Dictionary<int, Person> Friends = new()
    {
        [315] = new(3, Braids, Black, Tunic, Trim, Pan, MinersLamp) { Mood = 1 },
        [316] = new(0, Fringe, Brown, Stripes, Orange, Emblems.Crate, Cap(Blue)) { Build = .1 },
        [317] = new(1, Wild, Brown, Tunic, Red, Saw) { Whiskers = Beard, Build = .9 },
        [318] = new(4, Bob, Silver, Robe, Blue, Map) { Old = true, Eyewear = Spectacles },
        [319] = new(0, Braids, Ginger, Armour, Green, Sword, Circlet(Leaf)),
        [320] = new(2, Curls, Black, Apron, Teal, Mallet) { Build = 0, Mood = 1 },
        [321] = new(3, Short, Silver, Ruff, Blue, Emblems.Gem, Turban(White)) { Eyewear = Monocle },
        [322] = new(4, Short, Black, Apron, Iron, Sledge, Scarf(Orange)) { Whiskers = Beard, Build = 1 },
        [323] = new(1, Bun, Brown, Cloak, Leaf, Emblems.Book) { Eyewear = Spectacles, Build = .1 },
        [324] = new(2, Long, Black, Robe, Red, Orb(Pink), Scarf(Purple)) { Old = true },
        [325] = new(0, Curls, Blond, Tunic, Fir, Shears, Wreath(Leaf)) { Whiskers = Moustache, Build = .7 },
        [326] = new(2, Bald, Brown, Tunic, Stone, Goods.Bricks, Cap(Oak)) { Whiskers = Goatee, Build = .9 },
    };

    /// <summary>
    /// All of these stand before the same cream wall with wooden posts and floor, so here the id
    /// affects the file name and nothing else in the picture. Clothes and hats close to cream or
    /// wood stand out less than they would outdoors. Properties left out of an initialiser keep
    /// Person's own default, and an omitted last argument leaves the hat to its default.
    /// </summary>
    public static readonly Dictionary<int, Person> Guests = new()
    {
        [281] = new(1, Bald, Brown, Cloak, Soil, Emblems.Candle(lit: true)) { Build = 1 },
        [282] = new(2, Long, Brown, Apron, Sand, Goods.Grain, Scarf(Cream)) { Old = true },
        [283] = new(0, Short, Blond, Apron, Brick, Vase, Beret(Oak)) { Whiskers = Beard },
        [284] = new(3, Bob, Black, Tunic, Yellow, Flag(Green)) { Build = .2 },
        [285] = new(1, Short, Brown, Armour, Red, Sword, Helm) { Whiskers = Moustache, Build = .8 },
        [286] = new(4, Short, Silver, Robe, White, Tome(Red), Cap(Red)) { Old = true },
        [287] = new(0, Long, Silver, Robe, Blue, Sceptre, Pointed(Blue)) { Whiskers = Flowing, Old = true },
        [288] = new(3, Long, Purple, Cloak, Coal, Orb(Leaf), Pointed(Purple)) { Build = .1 },
        [289] = new(2, Long, Black, Ruff, Green, Cup(Gold), Plumed(Purple, White)) { Whiskers = Goatee },
        [290] = new(4, Curls, White, Robe, Coal, Mallet) { Mood = -.1, Old = true, Build = .8 },
        [291] = new(0, Bob, Blond, Cloak, Red, Emblems.Key, Circlet(Blue)) { Whiskers = Beard },
        [292] = new(1, Bald, Black, Ruff, Orange, Goods.Coin, Beret(Coal)) { Whiskers = Moustache, Build = 1, Eyewear = Monocle },
    };

    /// <summary>
    /// CardPictures draws these without a backdrop, so a portrait has to work over a separately
    /// made background. The ids 209, 210 and 211 are also written out in the names of three
    /// backgrounds there: mountains for the one with the rope, a room for the one with the scales,
    /// and water with a railing for the one with the crate. Renumbering one of them means changing
    /// both places.
    /// </summary>
    public static readonly Dictionary<int, Person> Assistants = new()
    {
        [206] = new(1, Wild, Blond, Waistcoat, Teal, Orb(Lamp), Goggles) { Mood = 1 },
        [207] = new(4, Braids, Black, Tunic, Orange, Dividers, Cap(White)),
        [208] = new(0, Wild, Silver, Waistcoat, Coal, Baton) { Old = true, Build = .1 },
        [209] = new(2, Braids, Black, Cloak, Red, Rope, Hood(Teal)) { Mood = .9 },
        [210] = new(3, Short, Black, Waistcoat, Purple, Emblems.Scales, Top(Oak, Gold)) { Whiskers = Goatee },
        [211] = new(1, Short, Ginger, Stripes, Blue, Emblems.Crate, Cap(Bar)) { Whiskers = Beard, Build = 1 },
        [212] = new(2, Bun, Silver, Robe, Slate, Emblems.Scroll) { Old = true, Eyewear = Spectacles },
        [213] = new(0, Curls, Brown, Ruff, Fir, Goods.Coin, Beret(Fir)) { Build = .8 },
    };

    /// <summary>
    /// These stand before one fixed evening-like scene, a muted blue sky over dark fir land,
    /// whatever their id. Each sets Mood explicitly between 0 and .3, which keeps the group more
    /// reserved than the guests or friends, whose moods go up to 1 or stay at the default. Entry
    /// 338 wears the same ruff and colour as the wardens.
    /// </summary>
    public static readonly Dictionary<int, Person> Companions = new()
    {
        [337] = new(2, Wild, Brown, Cloak, Slate, Emblems.Bell) { Whiskers = Beard, Mood = .1, Build = .8 },
        [338] = new(0, Short, Black, Ruff, Bar.Light, Abacus) { Eyewear = Spectacles, Mood = 0, Build = 0 },
        [339] = new(3, Curls, Black, Apron, Trim, Skep, Wide(Cream, Yellow)) { Mood = .3 },
        [340] = new(1, Braids, Brown, Cloak, Fir, Map, Tricorn(Oak)) { Mood = .3 },
        [341] = new(1, Fringe, Ginger, Tunic, Water, Goose) { Build = 0, Mood = .2 },
        [342] = new(4, Bun, White, Cloak, Purple, Tome(Trim), Hood(Slate)) { Old = true, Mood = .2 },
    };
}
