using Tovrin.Game.Story;

namespace Tovrin.Tests.Story;

public class NicknameAnswerTests
{
    // An answer the entry cannot read must end the wait as a failure, or the dim would stay up for good.
    [Theory]
    [InlineData("{\"status\":\"ok\"}", "ok")]
    [InlineData("{\"status\":\"duplicate\",\"extra\":1}", "duplicate")]
    [InlineData("{\"status\":\"\"}", "fail")]
    [InlineData("{\"status\":3}", "fail")]
    [InlineData("{\"other\":\"ok\"}", "fail")]
    [InlineData("[\"ok\"]", "fail")]
    [InlineData("server_fail", "fail")]
    [InlineData("", "fail")]
    public void TheStatusIsReadOrCountsAsAFailure(string answer, string status) =>
        Assert.Equal(status, NicknameRequest.statusOf(answer));
}
