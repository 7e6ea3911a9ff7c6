namespace FloppyFray.Vemo;

/// <summary>A finished web request. A time-out counts as an error.</summary>
public sealed record WebRequestResult(bool isError, WebRequest request);
