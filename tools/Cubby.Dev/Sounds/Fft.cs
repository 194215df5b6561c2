/*
 * Magnitudes copies a windowed stretch of samples into fresh arrays, has Transform turn them into
 * a spectrum in place, and scales the first half of the bins. The window and the cosine and sine
 * tables come from a cache keyed by size. The size must be a power of two, since Transform works
 * by repeated halving and doubling.
 */
using System.Collections.Concurrent;

namespace Cubby.Dev;

/// <summary>The spectrum of a short stretch of samples: a radix-2 fast Fourier transform, through a Hann window.</summary>
static class Fft
{
    // The window and the turns of each size, made once: a spectrogram takes a thousand spectra.
    static readonly ConcurrentDictionary<int, (double[] Window, double[] Cos, double[] Sin)> Tables = new();

    /// <summary>The magnitudes of the first half of the bins, for <paramref name="size"/> samples from <paramref name="start"/>.</summary>
    public static float[] Magnitudes(ReadOnlySpan<float> samples, int start, int size)
    {
        var (window, cos, sin) = Tables.GetOrAdd(size, MakeTables);
        var (real, imaginary) = (new double[size], new double[size]);
        // Places before the first sample or past the last stay zero, so a stretch may overhang
        // either end.
        for (var i = 0; i < size && start + i < samples.Length; i++)
            if (start + i >= 0)
                real[i] = samples[start + i] * window[i];
        Transform(real, imaginary, cos, sin);
        var magnitudes = new float[size / 2];
        // A sine of amplitude 1 centred on a bin sums to size / 2, and the window's mean of 0.5
        // makes that size / 4; the factor 4 / size brings it back to 1.
        for (var bin = 0; bin < magnitudes.Length; bin++)
            magnitudes[bin] = (float)(Math.Sqrt(real[bin] * real[bin] + imaginary[bin] * imaginary[bin]) * 4 / size);
        return magnitudes;
    }

    /// <summary>
    /// Half a circle of turns is enough, as Transform never looks past size / 2. The minus sign
    /// makes it the forward transform.
    /// </summary>
    static (double[], double[], double[]) MakeTables(int size) =>
        (
            [.. Enumerable.Range(0, size).Select(i => 0.5 - 0.5 * Math.Cos(Math.Tau * i / size))],
            [.. Enumerable.Range(0, size / 2).Select(k => Math.Cos(-Math.Tau * k / size))],
            [.. Enumerable.Range(0, size / 2).Select(k => Math.Sin(-Math.Tau * k / size))]
        );

    static void Transform(double[] real, double[] imaginary, double[] cosines, double[] sines)
    {
        var size = real.Length;
        // Puts the samples in bit-reversed order, which the passes below rely on. For size 8, j
        // runs 4, 2, 6, 1, 5, 3, 7 as i runs from 1 to 7; swapping only when i < j keeps a pair
        // from being swapped back.
        for (int i = 1, j = 0; i < size; i++)
        {
            var bit = size >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }
        for (var length = 2; length <= size; length <<= 1)
        {
            // Shorter passes step through the same tables in strides: with size 1024 and length 8,
            // k uses entries 0, 128, 256 and 384.
            var stride = size / length;
            for (var first = 0; first < size; first += length)
            for (var k = 0; k < length / 2; k++)
            {
                var (cos, sin) = (cosines[k * stride], sines[k * stride]);
                var (a, b) = (first + k, first + k + length / 2);
                // The turned value is kept apart, and b is written before a, because both results
                // need the old a.
                var re = real[b] * cos - imaginary[b] * sin;
                var im = real[b] * sin + imaginary[b] * cos;
                (real[b], imaginary[b]) = (real[a] - re, imaginary[a] - im);
                (real[a], imaginary[a]) = (real[a] + re, imaginary[a] + im);
            }
        }
    }
}
