namespace Wildmarch.App;

/// <summary>Remote configuration was fetched and activated.</summary>
public readonly record struct FetchRemoteConfigSuccess : IMessage;

/// <summary>The cloud services started.</summary>
public readonly record struct FirebaseInitializedMessage : IMessage;

/// <summary>The developer cheat panel is switched on or off.</summary>
public readonly record struct EnableCheatCodeMessage(bool IsEnable) : IMessage;
