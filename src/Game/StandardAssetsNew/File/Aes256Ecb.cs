using System.Security.Cryptography;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// AES with a 256-bit key in ECB mode with PKCS#7 padding, in managed code: the save files are a few hundred bytes,
/// and the platform's cipher loads the system's whole crypto library (some six megabytes resident) for them.
/// The same bytes as the platform's cipher, both ways.
/// </summary>
public sealed class Aes256Ecb
{
    private const int BlockBytes = 16;
    private const int Rounds = 14;

    private static readonly byte[] Sbox = new byte[256];
    private static readonly byte[] InverseSbox = new byte[256];

    private readonly byte[] _roundKeys = new byte[BlockBytes * (Rounds + 1)];

    static Aes256Ecb()
    {
        for (int x = 0; x < 256; x++)
        {
            // The multiplicative inverse in the cipher's field (0 for 0), then the affine map.
            byte inverse = 0;
            for (int y = 1; y < 256 && x != 0; y++)
                if (Multiply((byte)x, (byte)y) == 1) { inverse = (byte)y; break; }
            byte s = (byte)(inverse ^ RotateLeft(inverse, 1) ^ RotateLeft(inverse, 2) ^ RotateLeft(inverse, 3) ^ RotateLeft(inverse, 4) ^ 0x63);
            Sbox[x] = s;
            InverseSbox[s] = (byte)x;
        }
    }

    /// <param name="key">32 bytes.</param>
    public Aes256Ecb(ReadOnlySpan<byte> key)
    {
        if (key.Length != 32) throw new ArgumentException("an AES-256 key is 32 bytes", nameof(key));
        key.CopyTo(_roundKeys);
        byte roundConstant = 1;
        Span<byte> word = stackalloc byte[4];
        for (int i = 8; i < 4 * (Rounds + 1); i++)
        {
            _roundKeys.AsSpan(4 * (i - 1), 4).CopyTo(word);
            if (i % 8 == 0)
            {
                byte first = word[0];
                word[0] = (byte)(Sbox[word[1]] ^ roundConstant);
                word[1] = Sbox[word[2]];
                word[2] = Sbox[word[3]];
                word[3] = Sbox[first];
                roundConstant = Multiply(roundConstant, 2);
            }
            else if (i % 8 == 4)
            {
                for (int b = 0; b < 4; b++) word[b] = Sbox[word[b]];
            }
            for (int b = 0; b < 4; b++) _roundKeys[4 * i + b] = (byte)(word[b] ^ _roundKeys[4 * (i - 8) + b]);
        }
    }

    /// <summary>The padded cipher text of <paramref name="plain"/>.</summary>
    public byte[] Encrypt(ReadOnlySpan<byte> plain)
    {
        int padding = BlockBytes - plain.Length % BlockBytes;
        var bytes = new byte[plain.Length + padding];
        plain.CopyTo(bytes);
        bytes.AsSpan(plain.Length).Fill((byte)padding);
        for (int at = 0; at < bytes.Length; at += BlockBytes) EncryptBlock(bytes.AsSpan(at, BlockBytes));
        return bytes;
    }

    /// <summary>The plain text of <paramref name="cipher"/>; throws <see cref="CryptographicException"/> when its length or padding is wrong (a wrong key or a damaged file).</summary>
    public byte[] Decrypt(ReadOnlySpan<byte> cipher)
    {
        if (cipher.Length == 0 || cipher.Length % BlockBytes != 0) throw new CryptographicException("The input data is not a complete block.");
        var bytes = cipher.ToArray();
        for (int at = 0; at < bytes.Length; at += BlockBytes) DecryptBlock(bytes.AsSpan(at, BlockBytes));
        int padding = bytes[^1];
        if (padding is 0 or > BlockBytes) throw new CryptographicException("Padding is invalid and cannot be removed.");
        for (int i = bytes.Length - padding; i < bytes.Length; i++)
            if (bytes[i] != padding) throw new CryptographicException("Padding is invalid and cannot be removed.");
        return bytes[..^padding];
    }

    // The state is the block column by column: byte r + 4c is row r of column c.
    private void EncryptBlock(Span<byte> state)
    {
        AddRoundKey(state, 0);
        for (int round = 1; round <= Rounds; round++)
        {
            for (int i = 0; i < BlockBytes; i++) state[i] = Sbox[state[i]];
            ShiftRows(state, inverse: false);
            if (round < Rounds) MixColumns(state);
            AddRoundKey(state, round);
        }
    }

    private void DecryptBlock(Span<byte> state)
    {
        AddRoundKey(state, Rounds);
        for (int round = Rounds - 1; round >= 0; round--)
        {
            ShiftRows(state, inverse: true);
            for (int i = 0; i < BlockBytes; i++) state[i] = InverseSbox[state[i]];
            AddRoundKey(state, round);
            if (round > 0) InverseMixColumns(state);
        }
    }

    private void AddRoundKey(Span<byte> state, int round)
    {
        for (int i = 0; i < BlockBytes; i++) state[i] ^= _roundKeys[BlockBytes * round + i];
    }

    // Row r turns r places to the left (to the right when inverse).
    private static void ShiftRows(Span<byte> state, bool inverse)
    {
        Span<byte> row = stackalloc byte[4];
        for (int r = 1; r < 4; r++)
        {
            for (int c = 0; c < 4; c++) row[c] = state[r + 4 * c];
            for (int c = 0; c < 4; c++) state[r + 4 * c] = row[(inverse ? c - r + 4 : c + r) % 4];
        }
    }

    private static void MixColumns(Span<byte> state)
    {
        for (int c = 0; c < 4; c++)
        {
            var column = state.Slice(4 * c, 4);
            byte a0 = column[0], a1 = column[1], a2 = column[2], a3 = column[3];
            column[0] = (byte)(Multiply(a0, 2) ^ Multiply(a1, 3) ^ a2 ^ a3);
            column[1] = (byte)(a0 ^ Multiply(a1, 2) ^ Multiply(a2, 3) ^ a3);
            column[2] = (byte)(a0 ^ a1 ^ Multiply(a2, 2) ^ Multiply(a3, 3));
            column[3] = (byte)(Multiply(a0, 3) ^ a1 ^ a2 ^ Multiply(a3, 2));
        }
    }

    private static void InverseMixColumns(Span<byte> state)
    {
        for (int c = 0; c < 4; c++)
        {
            var column = state.Slice(4 * c, 4);
            byte a0 = column[0], a1 = column[1], a2 = column[2], a3 = column[3];
            column[0] = (byte)(Multiply(a0, 14) ^ Multiply(a1, 11) ^ Multiply(a2, 13) ^ Multiply(a3, 9));
            column[1] = (byte)(Multiply(a0, 9) ^ Multiply(a1, 14) ^ Multiply(a2, 11) ^ Multiply(a3, 13));
            column[2] = (byte)(Multiply(a0, 13) ^ Multiply(a1, 9) ^ Multiply(a2, 14) ^ Multiply(a3, 11));
            column[3] = (byte)(Multiply(a0, 11) ^ Multiply(a1, 13) ^ Multiply(a2, 9) ^ Multiply(a3, 14));
        }
    }

    // The product in GF(2^8) modulo x^8 + x^4 + x^3 + x + 1.
    private static byte Multiply(byte a, byte b)
    {
        int product = 0;
        for (int x = a, y = b; y != 0; y >>= 1)
        {
            if ((y & 1) != 0) product ^= x;
            x <<= 1;
            if ((x & 0x100) != 0) x ^= 0x11B;
        }
        return (byte)product;
    }

    private static byte RotateLeft(byte value, int bits) => (byte)((value << bits) | (value >> (8 - bits)));
}
