/*
 * Builds the avatar catalogue as one static list, in the order in which the collection shows it:
 * the free faces, then common, rare and epic ones, and the award last. The ids do not follow that
 * order, so a face is looked up with Find and not by its position. The catalogue's constructor
 * checks the table when All is first built and compares its awards with Achievements.All, so the
 * two tables have to change together.
 */
using static Hearts.Game.Content.Offer;

namespace Hearts.Game.Content;

/// <summary>The faces that a player can wear.</summary>
public static class Avatars
{
    /// <summary>
    /// These three ids must be exactly those of the Free rows below. Making a fourth avatar free,
    /// or changing a number here alone, fails the constructor's check of the defaults.
    /// </summary>
    public const int DefaultMan = 10;
    public const int DefaultWoman = 6;
    public const int DefaultAnimal = 32;

    /// <summary>
    /// Each quality needs a row that is for sale. The Free rows have common quality and the award
    /// has epic quality, but neither kind counts as for sale. AwardOf(5) on id 35 needs achievement
    /// 5 to pay an Avatar with RewardIndex 35; a second achievement paying 35 would fail the check
    /// too.
    /// </summary>
    public static readonly Catalogue<AvatarItem> All = new(
        AchRewardType.Avatar,
        [
            new(10, AvatarType.Man, Free, Sprite.Emoji("man-beard-medium")),
            new(6, AvatarType.Woman, Free, Sprite.Emoji("woman-with-headscarf-light")),
            new(32, AvatarType.Animal, Free, Sprite.Emoji("lion")),

            new(11, AvatarType.Man, Common, Sprite.Emoji("man-light")),
            new(12, AvatarType.Man, Common, Sprite.Emoji("man-curly-hair-medium")),
            new(13, AvatarType.Man, Common, Sprite.Emoji("man-student-light")),
            new(14, AvatarType.Man, Common, Sprite.Emoji("man-farmer-medium")),
            new(19, AvatarType.Woman, Common, Sprite.Emoji("woman-light")),
            new(20, AvatarType.Woman, Common, Sprite.Emoji("woman-student-medium")),
            new(21, AvatarType.Woman, Common, Sprite.Emoji("woman-red-hair-light")),
            new(22, AvatarType.Woman, Common, Sprite.Emoji("old-woman-light")),
            new(27, AvatarType.Animal, Common, Sprite.Emoji("fox")),
            new(28, AvatarType.Animal, Common, Sprite.Emoji("owl")),
            new(29, AvatarType.Animal, Common, Sprite.Emoji("rabbit-face")),
            new(0, AvatarType.Misc, Common, Sprite.Emoji("ghost")),
            new(1, AvatarType.Misc, Common, Sprite.Emoji("cowboy-hat-face")),
            new(5, AvatarType.Misc, Common, Sprite.Emoji("robot")),

            new(15, AvatarType.Man, Rare, Sprite.Emoji("old-man-light")),
            new(16, AvatarType.Man, Rare, Sprite.Emoji("man-cook-light")),
            new(23, AvatarType.Woman, Rare, Sprite.Emoji("woman-curly-hair-medium")),
            new(24, AvatarType.Woman, Rare, Sprite.Emoji("woman-artist-light")),
            new(30, AvatarType.Animal, Rare, Sprite.Emoji("panda")),
            new(31, AvatarType.Animal, Rare, Sprite.Emoji("wolf")),
            new(2, AvatarType.Misc, Rare, Sprite.Emoji("alien")),
            new(3, AvatarType.Misc, Rare, Sprite.Emoji("clown-face")),
            new(7, AvatarType.Misc, Rare, CollectableArt.BrassRobot),

            new(17, AvatarType.Man, Epic, Sprite.Emoji("man-astronaut-medium")),
            new(18, AvatarType.Man, Epic, Sprite.Emoji("prince-light")),
            new(25, AvatarType.Woman, Epic, Sprite.Emoji("woman-pilot-medium")),
            new(26, AvatarType.Woman, Epic, Sprite.Emoji("princess-light")),
            new(33, AvatarType.Animal, Epic, Sprite.Emoji("tiger-face")),
            new(34, AvatarType.Animal, Epic, Sprite.Emoji("dragon-face")),
            new(4, AvatarType.Misc, Epic, Sprite.Emoji("ninja-light")),
            new(8, AvatarType.Misc, Epic, Sprite.Emoji("man-genie")),
            new(9, AvatarType.Misc, Epic, Sprite.Emoji("man-mage-light")),

            new(35, AvatarType.Animal, AwardOf(5), Sprite.Emoji("phoenix-bird")),
        ],
        defaults: [DefaultMan, DefaultWoman, DefaultAnimal]);
}
