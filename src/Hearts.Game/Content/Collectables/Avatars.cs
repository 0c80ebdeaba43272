using static Hearts.Game.Content.Offer;

namespace Hearts.Game.Content;

/// <summary>The faces that a player can wear.</summary>
public static class Avatars
{
    public const int DefaultMan = 10;
    public const int DefaultWoman = 6;
    public const int DefaultAnimal = 32;

    public static readonly Catalogue<AvatarItem> All = new(
        [
            new(10, AvatarType.Man, Free, Sprite.Emoji("man-beard-default")),
            new(6, AvatarType.Woman, Free, Sprite.Emoji("woman-with-headscarf-default")),
            new(32, AvatarType.Animal, Free, Sprite.Emoji("lion")),

            new(11, AvatarType.Man, Common, Sprite.Emoji("man-default")),
            new(12, AvatarType.Man, Common, Sprite.Emoji("man-curly-hair-default")),
            new(13, AvatarType.Man, Common, Sprite.Emoji("man-student-default")),
            new(14, AvatarType.Man, Common, Sprite.Emoji("man-farmer-default")),
            new(19, AvatarType.Woman, Common, Sprite.Emoji("woman-default")),
            new(20, AvatarType.Woman, Common, Sprite.Emoji("woman-student-default")),
            new(21, AvatarType.Woman, Common, Sprite.Emoji("woman-red-hair-default")),
            new(22, AvatarType.Woman, Common, Sprite.Emoji("old-woman-default")),
            new(27, AvatarType.Animal, Common, Sprite.Emoji("fox")),
            new(28, AvatarType.Animal, Common, Sprite.Emoji("owl")),
            new(29, AvatarType.Animal, Common, Sprite.Emoji("rabbit-face")),
            new(0, AvatarType.Misc, Common, Sprite.Emoji("ghost")),
            new(1, AvatarType.Misc, Common, Sprite.Emoji("cowboy-hat-face")),
            new(5, AvatarType.Misc, Common, Sprite.Emoji("robot")),

            new(15, AvatarType.Man, Rare, Sprite.Emoji("old-man-default")),
            new(16, AvatarType.Man, Rare, Sprite.Emoji("man-cook-default")),
            new(23, AvatarType.Woman, Rare, Sprite.Emoji("woman-curly-hair-default")),
            new(24, AvatarType.Woman, Rare, Sprite.Emoji("woman-artist-default")),
            new(30, AvatarType.Animal, Rare, Sprite.Emoji("panda")),
            new(31, AvatarType.Animal, Rare, Sprite.Emoji("wolf")),
            new(2, AvatarType.Misc, Rare, Sprite.Emoji("alien")),
            new(3, AvatarType.Misc, Rare, Sprite.Emoji("clown-face")),
            new(7, AvatarType.Misc, Rare, Sprite.Emoji("alien-monster")),

            new(17, AvatarType.Man, Epic, Sprite.Emoji("man-astronaut-default")),
            new(18, AvatarType.Man, Epic, Sprite.Emoji("prince-default")),
            new(25, AvatarType.Woman, Epic, Sprite.Emoji("woman-pilot-default")),
            new(26, AvatarType.Woman, Epic, Sprite.Emoji("princess-default")),
            new(33, AvatarType.Animal, Epic, Sprite.Emoji("tiger-face")),
            new(34, AvatarType.Animal, Epic, Sprite.Emoji("dragon-face")),
            new(4, AvatarType.Misc, Epic, Sprite.Emoji("ninja-default")),
            new(8, AvatarType.Misc, Epic, Sprite.Emoji("man-genie")),
            new(9, AvatarType.Misc, Epic, Sprite.Emoji("man-mage-default")),

            new(35, AvatarType.Animal, AwardOf(5), Sprite.Emoji("phoenix-bird")),
        ],
        defaults: [DefaultMan, DefaultWoman, DefaultAnimal]);
}
