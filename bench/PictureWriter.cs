/*
 * Turns two RGBA rasters of a sprite into one PNG with three panels. Offer picks sprites by name
 * and writes at most one picture per word, while the public Write takes any sprite under a
 * caller's prefix; both end in the static Write, which composes the pixels. The target folder must
 * exist before the first picture.
 */
using System;
using System.Collections.Generic;
using System.IO;
using SkiaSharp;
using TorvikRide.Engine.Rendering;

namespace TorvikRide.Bench
{
    /// <summary>
    /// Writes two rasters of one sprite side by side over a grey checker (the first, the second, and their
    /// difference four times over), for the first sprite whose name holds each of a few words. The
    /// hero is drawn from the white disc and band textures, so the disc stands for the hero.
    /// </summary>
    internal sealed class PictureWriter
    {
        static readonly string[] Words = { "hero", "rider", "<disc>", "bike", "wheel", "hill", "button", "coin", "letter", "glyph", "title", "cloud", "tree" };
        readonly string _dir;
        readonly HashSet<string> _done = new();
        public readonly List<string> Written = new();

        public PictureWriter(string dir) { _dir = dir; }

        /// <summary>
        /// Sprites with both sides under 48 pixels are passed over and use up no word. A word is
        /// spent on its first match, so a later "wheel" sprite is written only if its name also
        /// holds a word still free.
        /// </summary>
        public void Offer(Sprite sprite, int w, int h, ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
        {
            if (w < 48 && h < 48) return;
            string name = sprite.name.ToLowerInvariant();
            foreach (var word in Words)
            {
                if (!name.Contains(word) || !_done.Add(word)) continue;
                // For "<disc>" Safe gives "_disc_" and Trim "disc", so the file is
                // "disc-_disc_.png".
                Write(Safe(word).Trim('_') + "-", sprite, w, h, a, b);
                return;
            }
        }

        static string Safe(string s)
        {
            var chars = s.ToCharArray();
            for (int i = 0; i < chars.Length; i++) if (!char.IsLetterOrDigit(chars[i])) chars[i] = '_';
            return new string(chars);
        }

        public void Write(string prefix, Sprite sprite, int w, int h, ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
        {
            string file = prefix + Safe(sprite.name) + ".png";
            Write(Path.Combine(_dir, file), w, h, a, b);
            Written.Add(file);
        }

        static void Write(string path, int w, int h, ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
        {
            int gap = 8, width = 3 * w + 2 * gap;
            using var bitmap = new SKBitmap(new SKImageInfo(width, h, SKColorType.Rgba8888, SKAlphaType.Opaque));
            var outPx = bitmap.GetPixelSpan();
            for (int y = 0; y < h; y++)
                for (int x = 0; x < width; x++)
                {
                    int o = (y * width + x) * 4;
                    // With w = 100 a panel and its gap span 108 pixels: x = 110 is panel 1, px 2.
                    // A px of w or more lies in the white gap.
                    int panel = x / (w + gap), px = x - panel * (w + gap);
                    byte grey = ((x / 8 + y / 8) & 1) == 0 ? (byte)150 : (byte)190;
                    if (px >= w) { outPx[o] = outPx[o + 1] = outPx[o + 2] = 255; outPx[o + 3] = 255; continue; }
                    int i = (y * w + px) * 4;
                    for (int k = 0; k < 3; k++)
                    {
                        // Colours are composed as premultiplied: 100 at alpha 128 over grey 150
                        // gives 100 + 74 = 174. In the third panel alpha counts half as much as
                        // colour: 10 apart in colour and 6 in alpha gives 40 + 12 = 52.
                        int v = panel switch
                        {
                            0 => a[i + k] + grey * (255 - a[i + 3]) / 255,
                            1 => b[i + k] + grey * (255 - b[i + 3]) / 255,
                            _ => Math.Min(255, 4 * Math.Abs(a[i + k] - b[i + k]) + 4 * Math.Abs(a[i + 3] - b[i + 3]) / 2),
                        };
                        outPx[o + k] = (byte)Math.Min(255, v);
                    }
                    outPx[o + 3] = 255;
                }
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, data.ToArray());
        }
    }
}
