namespace Cubby.Net;

/// <summary>Reads the outcome that the server writes into each reply.</summary>
static class ReplyCode
{
    /// <summary>The server did what was asked: its code, sent as a number or as text, is the one of success. A reply without a code counts as done.</summary>
    public static bool IsOk(this Json? reply) => $"{reply.GetInt("code")}" == VkConst.EventCode.OK;
}
