/*
 * Guards the random name list: at least twenty distinct names of 3 to 12 characters, none
 * containing the training name with its outer spaces trimmed.
 */
using Tarvelin;

namespace Game.Tests.bots;

public class BotNamesTests
{
    [Fact]
    public void Names_are_distinct_short_and_never_training_names()
    {
        Assert.True(BotNames.All.Count >= 20);
        Assert.Equal(BotNames.All.Count, BotNames.All.Distinct().Count());
        Assert.All(BotNames.All, name =>
        {
            Assert.InRange(name.Length, 3, 12);
            Assert.DoesNotContain(BotRoster<string>.TrainingName.Trim(), name);
        });
    }
}
