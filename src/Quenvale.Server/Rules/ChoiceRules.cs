namespace Quenvale.Server;

/// <summary>Playing choices, and the reward for playing all of a chapter's.</summary>
internal static class ChoiceRules
{
    public static void Play(Turn turn, int index, int episodeIndex)
    {
        var choice = turn.Tables.Choices[index];
        var isFirst = !turn.User.HasPlayed(index);
        if (choice.Price is { } price)
        {
            if (turn.User.ChoicesBought.TryAdd(index, turn.Now))
                Pay(turn, price);
            else
                turn.ReportAgain(price.ItemCode);
        }
        if (choice.Price is not null || choice.IsDonation)
        {
            turn.Count(Goal.DonationCount, isRepeat: !isFirst);
            turn.Count(Goal.AccDonationCount);
        }

        turn.GrantOnce(isFirst, choice.Reward);
        turn.GainExp(isFirst ? turn.Tables[choice.Price is null ? Value.FreeChoiceExp : Value.PaidChoiceExp] : 0);
        Record(turn, choice, episodeIndex);
    }

    public static void TimeOut(Turn turn, int index, int episodeIndex)
    {
        var choice = turn.Tables.Choices[index];
        Refusal.Unless(choice.IsInvisible, "Only a hidden choice is taken when time runs out.");
        Record(turn, choice, episodeIndex);
    }

    public static void TakeChapterReward(Turn turn, int number)
    {
        var user = turn.User;
        var chapter =
            turn.Tables.Chapters.FirstOrDefault(row => row.Chapter == number && row.CharCode == user.Character)
            ?? throw Refusal.Unknown($"The playing character has no chapter {number}.");
        var choices = turn
            .Tables.ChapterParts.Where(part => part.Chapter == number && part.CharCode == user.Character)
            .SelectMany(part => ChoicesOf(turn, part))
            .ToList();
        Refusal.Unless(choices.Count > 0 && choices.All(user.HasPlayed), "Not every choice has been played.");
        turn.Answer(Section.Chapter);

        // A game that never heard the answer to its claim still offers the reward, and asks for it again. It is told
        // what that claim paid instead of a refusal, and nothing is paid twice.
        turn.GrantOnce(user.ChapterRewards.GetOrAdd(user.Character).TryAdd(number, turn.Now), chapter.Reward);
    }

    public static IEnumerable<int> ChoicesOf(Turn turn, ChapterPartRow part) =>
        turn.Tables.Choices.Where(choice => choice.GroupCode == part.SelectGroup).Select(choice => choice.SelectIndex);

    private static void Pay(Turn turn, ItemQty price)
    {
        turn.Spend(price.ItemCode, price.Qty);
        if (turn.Tables.Items.Find(price.ItemCode) is { Type: ItemType.Donation })
            turn.Count(Goal.DonationUseItem, price.Qty);
    }

    private static void Record(Turn turn, ChoiceRow choice, int episodeIndex)
    {
        var (user, route) = (turn.User, StoryRules.RouteOf(turn));
        var episode = StoryRules.Entered(turn, episodeIndex);
        user.ChoicesPlayed.GetOrAdd(episode.Index).TryAdd(choice.SelectIndex, turn.Now);

        // The run keeps the latest time, by which a resumed episode tells which option of a group was taken last.
        user.ChoicesOfRun.GetOrAdd(user.Character)[choice.SelectIndex] = turn.Now;
        turn.Answer(Section.Choices);

        // A dead end leads back to the last choice, which must lie on the route and not in something watched beside it.
        var isBesideRoute = episode.Index == StoryRules.QuestionsEpisode || (episode.IsAside && !route.IsAdvancing);
        if (!isBesideRoute)
            route.LastChoiceEpisode = episode.Index;

        if (choice.LinkFile != 0)
            StoryRules.FollowLink(turn, episode, choice.LinkFile);
    }
}
