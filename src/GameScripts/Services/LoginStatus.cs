/*
 * Only the login flag must be given; the other values are set at creation or stay empty, zero or
 * false, which lets LocalCommunity report a logged-out player with the flag alone and spares
 * readers a null check on the texts.
 */
namespace GameScripts.Services;

/// <summary>The player's login at the community service; the details only while logged in.</summary>
public sealed record LoginStatus(bool IsLoggedIn)
{
    public string UserId { get; init; } = string.Empty;

    public string HeaderImageUrl { get; init; } = string.Empty;

    public string Nickname { get; init; } = string.Empty;

    public int Gender { get; init; }

    public long Score { get; init; }

    public int Rank { get; init; }

    public string SnsUserId { get; init; } = string.Empty;

    public string LoginType { get; init; } = string.Empty;

    public string GameUserId { get; init; } = string.Empty;

    public string ScoreTag { get; init; } = string.Empty;

    public double OriginScore { get; init; }

    public bool MustPresentNickname { get; init; }

    public bool NicknameChanged { get; init; }
}
