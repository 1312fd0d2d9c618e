namespace Game.Data;

/// <summary>What the remote-switch request brought: the reply body, or why there is none (both null: nothing was asked).</summary>
public readonly record struct RemoteReply(string? Body, string? Problem);
