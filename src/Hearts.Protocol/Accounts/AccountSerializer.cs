using System.Text.Json;

namespace Hearts.Protocol.Accounts;

/// <summary>The JSON form of everything that the account service and its client exchange.</summary>
public sealed class AccountSerializer
{
    private readonly JsonSerializerOptions options = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
        MaxDepth = 8,
    };

    public static AccountSerializer Shared { get; } = new();

    public byte[] Write<T>(T message) => JsonSerializer.SerializeToUtf8Bytes(message, options);

    /// <exception cref="JsonException">The bytes are not a whole <typeparamref name="T"/>.</exception>
    public T Read<T>(ReadOnlySpan<byte> json) =>
        JsonSerializer.Deserialize<T>(json, options) ?? throw new JsonException("The message is null.");
}
