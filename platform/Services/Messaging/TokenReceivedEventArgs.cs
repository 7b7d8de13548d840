namespace Brimwell.Platform.Services.Messaging;

/// <summary>A registration token: the address of this installation for push messages. It is a secret; never log it.</summary>
public sealed class TokenReceivedEventArgs : EventArgs
{
    public TokenReceivedEventArgs(string token) => Token = token;

    public string Token { get; }
}
