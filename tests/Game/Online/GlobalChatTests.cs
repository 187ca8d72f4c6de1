/*
 * Feeds a chat client two overlapping histories and checks that it keeps the newest hundred
 * messages yet still knows a sender whose message was dropped.
 */
using Orvane.OnlineMultiplayer;
using Orvane.Protocol;

namespace Orvane.Tests;

public sealed class GlobalChatTests : HostedTest
{
    [Fact]
    public void The_chat_keeps_its_newest_hundred_messages_takes_no_older_one_back_and_remembers_every_sender()
    {
        var (chat, refreshed) = (new GlobalChatClient(Scenes.Add(new Canvas()), "user 0", () => true), 0);
        chat.OnGlobalChatHistoryProcessed += () => refreshed++;
        // The first sender said nothing since, so only the oldest message, long dropped, names them.
        static ChatLine line(int time) => new($"name {time % 7}", $"text {time}", time == 1 ? "user first" : $"user {time % 7}", time);

        chat.OnGetGlobalChatHistoryFromBackendServer([.. Enumerable.Range(1, 150).Select(line)]);
        host.RunUntil(() => refreshed == 1);
        // The first history leaves 51 to 150. Here 1 to 60 bring nothing new, and 151 and 152 push
        // out 51 and 52, leaving 53 to 152.
        chat.OnGetGlobalChatHistoryFromBackendServer([.. Enumerable.Range(1, 60).Select(line), line(151), line(152)]);
        host.RunUntil(() => refreshed == 2);

        Assert.Equal(
            Enumerable.Range(53, 100).Select(time => $"text {time}"), chat.GetGlobalChatHisotry().Select(message => message.Message));
        Assert.Contains("user first", chat.GetUsersOnChat());
        // The remainders 0 to 6 give seven senders, and user first is the eighth.
        Assert.Equal(8, chat.GetUsersOnChat().Count);
    }
}
