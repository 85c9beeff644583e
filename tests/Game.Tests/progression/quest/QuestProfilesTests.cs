/*
 * Checks that the quest profile list lines up with the QuestType enum, because a quest stores its
 * type as a number and uses it as an index into the list.
 */
using Tarvelin;
using Tarvelin.Quest;

namespace Game.Tests.progression.quest;

public class QuestProfilesTests
{
    [Fact]
    public void Each_quest_type_has_its_profile_at_its_own_index_with_an_icon_a_text_a_target_and_coins()
    {
        var profiles = QuestProfiles.WithArt();
        Assert.Equal(Enum.GetValues<QuestType>().Length, profiles.Count);
        for (var i = 0; i < profiles.Count; i++)
        {
            var profile = profiles.GetQuestProfile(i)!;
            Assert.Equal((QuestType)i, profile.Type);
            Assert.NotNull(profile.Icon);
            Assert.False(string.IsNullOrWhiteSpace(profile.Descriptions));
            Assert.True(profile.TargetValue > 0);
            Assert.Equal(RewardType.Coin, profile.Reward.rewardType);
            Assert.True(profile.Reward.rewardValue > 0);
        }
        // A shared icon would make the distinct count smaller than the profile count.
        Assert.Equal(profiles.Count, profiles.questProfiles.Select(p => p.Icon).Distinct().Count());
        // One past the last index gives null rather than an exception.
        Assert.Null(profiles.GetQuestProfile(profiles.Count));
    }
}
