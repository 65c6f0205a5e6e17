/*
 * Checks Aes256Ecb against two references: a known plaintext and ciphertext pair, and the
 * platform's Aes in ECB mode with PKCS7 padding. The length test encrypts the same bytes with both
 * and then decrypts the platform's output, so a mistake made alike in both directions still shows.
 * The damage test takes the platform's verdict first and then expects the same refusal as a
 * CryptographicException.
 */
using System.Security.Cryptography;
using System.Text;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.FileWriter;

/// <summary>The save files' cipher against the published AES-256 example and the platform's cipher, byte for byte.</summary>
public sealed class Aes256EcbTests
{
    private static readonly byte[] CountingKey = Convert.FromHexString("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f");

    [Fact]
    public void A_block_enciphers_as_the_standard_example_says()
    {
        var plain = Convert.FromHexString("00112233445566778899aabbccddeeff");

        var cipher = new Aes256Ecb(CountingKey).Encrypt(plain);

        // Sixteen bytes of input fill a block, so PKCS7 adds a second block of padding; the
        // example covers just the first.
        Assert.Equal("8ea2b7ca516745bfeafc49904b496089", Convert.ToHexStringLower(cipher.AsSpan(0, 16)));
    }

    /// <summary>
    /// The third text is 32 characters but 35 bytes in UTF-8 (ü takes two, € three), so the cut to
    /// 32 bytes drops its last three letters.
    /// </summary>
    public static TheoryData<string> Keys => new() { "k3y4pr0b3xy*********************", "abcdefghijklmnopqrstuvwxyz012345", "ümlauts-and-€-signs-fill-32-byte" };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_length_gives_the_platform_ciphers_bytes_and_reads_back_what_the_platform_wrote(string keyText)
    {
        var key = Encoding.UTF8.GetBytes(keyText)[..32];
        var ours = new Aes256Ecb(key);
        using var platform = Aes.Create();
        platform.Key = key;
        // Passes 16, 32 and 48, where the padding is a whole extra block, and starts at 0, which
        // still gives one block.
        for (int length = 0; length <= 50; length++)
        {
            var plain = Enumerable.Range(0, length).Select(i => (byte)(i * 37 + length)).ToArray();
            var written = platform.EncryptEcb(plain, PaddingMode.PKCS7);

            Assert.Equal(written, ours.Encrypt(plain));
            Assert.Equal(plain, ours.Decrypt(written));
        }
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "nothing", _ => [] },
        { "a block cut short", file => file[..15] },
        { "a block too many", file => [.. file, .. file[..5]] },
        { "the last byte changed", file => [.. file[..^1], (byte)(file[^1] ^ 0x5A)] },
        { "another key's file", _ => EncryptWith("another key, another file********", "{\"count\":3}") },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_refused_where_the_platform_refuses_it(string _, Func<byte[], byte[]> damage)
    {
        var key = Encoding.UTF8.GetBytes("k3y4pr0b3xy*********************");
        var file = damage(EncryptWith("k3y4pr0b3xy*********************", "{\"text\":\"hello\"}"));
        using var platform = Aes.Create();
        platform.Key = key;
        bool platformRefuses;
        try { platform.DecryptEcb(file, PaddingMode.PKCS7); platformRefuses = false; }
        catch (CryptographicException) { platformRefuses = true; }

        // ECB carries no checksum, so damage shows through the length or the padding alone, and
        // scrambled padding can look valid by chance.
        Assert.True(platformRefuses, "the damage is one the platform notices");
        Assert.Throws<CryptographicException>(() => new Aes256Ecb(key).Decrypt(file));
    }

    private static byte[] EncryptWith(string key, string text)
    {
        using var platform = Aes.Create();
        platform.Key = Encoding.UTF8.GetBytes(key)[..32];
        return platform.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7);
    }
}
