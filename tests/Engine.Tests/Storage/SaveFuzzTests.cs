/*
 * Runs random damage cases through the store and checks the outcome against what the damage
 * allows. CaseGen draws a Case with two value sets; Check saves the backup set and then the live
 * set, so that they end up in .bak and in the live file, spoils the files as the case says and
 * opens the store again. SurelyUnreadable names the damage that has to give an error, while bit
 * flips and some garbage may go either way. After an error, the backup or nothing must have
 * loaded.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using CsCheck;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Storage;
using TorvikRide.Engine.Testing;
using Xunit;

namespace TorvikRide.Engine.Tests.Storage
{
    /// <summary>
    /// Generated save files, damaged in every way a disk, an editor or a person can: loading never
    /// throws, gives the file's values or the backup's or nothing with one error line, and leaves the backup alone.
    /// </summary>
    public class SaveFuzzTests
    {
        /// <summary>Files tried per run; CI keeps it short, <c>TORVIK_FUZZ_SAVES</c> makes it long.</summary>
        static int Iterations =>
            int.TryParse(Environment.GetEnvironmentVariable("TORVIK_FUZZ_SAVES"), out int n) && n > 0 ? n : 400;

        public enum Damage { None, ByteOrderMark, Truncated, BitFlips, Garbage, WrongType, HugeNumber, DeepNesting, Directory }
        public enum BackupState { Whole, Missing, Damaged }

        public sealed record Values(Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Strings)
        {
            public IEnumerable<string> Keys => Ints.Keys.Concat(Floats.Keys).Concat(Strings.Keys);
        }

        /// <summary>
        /// Every random choice is drawn up front, so Check depends on the case alone and a failing
        /// one can be repeated. Cut, Flips and Garbage each serve one kind of damage and are
        /// ignored by the others.
        /// </summary>
        public sealed record Case(Values Live, Values Backup, Damage Damage, BackupState BackupState, int Cut, int[] Flips, byte[] Garbage);

        /// <summary>
        /// The two fixed names make it likely that the live and backup sets share keys.
        /// </summary>
        static readonly Gen<string> Key = Gen.OneOf(Gen.Const("coins"), Gen.Const("PlayerCoins"), Gen.String[Gen.Char.AlphaNumeric, 1, 12]);
        static readonly Gen<float> AnyFloat = Gen.OneOf(Gen.Float, Gen.Const(float.NaN), Gen.Const(float.PositiveInfinity), Gen.Const(float.NegativeInfinity));

        // One key holds one type, as in the store.
        static readonly Gen<Values> ValuesGen =
            Gen.Select(Gen.Dictionary(Key, Gen.Int)[0, 8], Gen.Dictionary(Key, AnyFloat)[0, 6], Gen.Dictionary(Key, Gen.String[Gen.Char.AlphaNumeric, 0, 40])[0, 6],
                (ints, floats, strings) =>
                {
                    // Ints win over floats and floats over strings. Without this, a key in two
                    // sets would be overwritten by the later setter in Store, and Holds would fail
                    // on the earlier value.
                    foreach (var k in ints.Keys) { floats.Remove(k); strings.Remove(k); }
                    foreach (var k in floats.Keys) strings.Remove(k);
                    return new Values(ints, floats, strings);
                });

        static readonly Gen<Case> CaseGen =
            Gen.Select(ValuesGen, ValuesGen, Gen.Enum<Damage>(), Gen.Enum<BackupState>(), Gen.Int[0, 10_000], Gen.Int[0, 1 << 20].Array[1, 6], Gen.Byte.Array[0, 300])
                .Select(t => new Case(t.Item1, t.Item2, t.Item3, t.Item4, t.Item5, t.Item6, t.Item7));

        static void Store(Values v, int generation)
        {
            // Keys of the backup set would otherwise carry over into the live file.
            KeyValueStore.DeleteAll();
            // Every save differs from the one before, so each is written.
            KeyValueStore.SetInt("generation", generation);
            foreach (var (k, x) in v.Ints) KeyValueStore.SetInt(k, x);
            foreach (var (k, x) in v.Floats) KeyValueStore.SetFloat(k, x);
            foreach (var (k, x) in v.Strings) KeyValueStore.SetString(k, x);
            KeyValueStore.Save();
        }

        static bool Holds(Values v)
        {
            // ~x differs from x for every int, so a missing key cannot pass; x + "?" does the same
            // for strings.
            foreach (var (k, x) in v.Ints) if (KeyValueStore.GetInt(k, ~x) != x) return false;
            foreach (var (k, x) in v.Floats)
            {
                float y = KeyValueStore.GetFloat(k, float.NaN);
                // NaN matches any NaN; other floats are compared by bits, which tells -0f from 0f.
                if (!(float.IsNaN(x) ? float.IsNaN(y) : BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y))) return false;
            }
            foreach (var (k, x) in v.Strings) if (KeyValueStore.GetString(k, x + "?") != x) return false;
            return true;
        }

        static bool Empty(params Values[] all) => all.SelectMany(v => v.Keys).All(k => !KeyValueStore.HasKey(k));

        static byte[] Spoil(byte[] whole, Case c)
        {
            string text = Encoding.UTF8.GetString(whole);
            switch (c.Damage)
            {
                case Damage.ByteOrderMark: return [0xEF, 0xBB, 0xBF, .. whole];
                // The remainder lies between 0 and the length minus one, so at least one byte
                // goes: Cut 250 on 100 bytes keeps 50.
                case Damage.Truncated: return whole[..(c.Cut % whole.Length)];
                case Damage.BitFlips:
                    var flipped = (byte[])whole.Clone();
                    // The low three bits pick the bit and the rest pick the byte: 21 flips bit 5
                    // of byte 2. Two equal flips cancel out, and a flip inside a name or digit may
                    // leave valid JSON, so this damage is not among the surely unreadable.
                    foreach (int f in c.Flips) flipped[(f >> 3) % flipped.Length] ^= (byte)(1 << (f & 7));
                    return flipped;
                case Damage.Garbage: return c.Garbage;
                // The added entry ends in a comma, which fits because Store's generation entry
                // follows; the JSON stays well formed and just the type of the value is wrong.
                case Damage.WrongType: return Encoding.UTF8.GetBytes(text.Replace("\"ints\": {", "\"ints\": {\"zz\": [1], "));
                // Too large for int and for long.
                case Damage.HugeNumber: return Encoding.UTF8.GetBytes(text.Replace("\"ints\": {", "\"ints\": {\"zz\": 99999999999999999999, "));
                case Damage.DeepNesting:
                    // The brackets balance, so the depth is what is on trial, not the syntax.
                    return Encoding.UTF8.GetBytes(text.Replace("\"strings\": {", "\"deep\": " + new string('[', 5000) + new string(']', 5000) + ", \"strings\": {"));
                default: return whole;
            }
        }

        // Damage that can never leave a readable save.
        static bool SurelyUnreadable(Case c, byte[] spoiled, byte[] whole) => c.Damage switch
        {
            Damage.Truncated or Damage.WrongType or Damage.HugeNumber or Damage.DeepNesting or Damage.Directory => true,
            Damage.Garbage => spoiled.Length == 0 || spoiled[0] != (byte)'{' && spoiled[0] != (byte)' ',
            _ => false,
        };

        static void Check(Case c)
        {
            using var folder = new TempFolder();
            string live = folder.File(KeyValueStore.FileName), bak = live + ".bak";
            using (new TestHost(dataDir: folder.Path))
            {
                Store(c.Backup, 1);
                Store(c.Live, 2);
            }
            byte[] whole = File.ReadAllBytes(live);
            byte[] spoiled = Spoil(whole, c);
            if (c.Damage == Damage.Directory) { File.Delete(live); Directory.CreateDirectory(live); }
            else File.WriteAllBytes(live, spoiled);
            if (c.BackupState == BackupState.Missing) File.Delete(bak);
            if (c.BackupState == BackupState.Damaged) File.WriteAllBytes(bak, File.ReadAllBytes(bak)[..^2]);
            // Null stands for no backup, so the comparison at the end also notices a backup that
            // loading created.
            byte[]? backupBefore = File.Exists(bak) ? File.ReadAllBytes(bak) : null;

            using (new TestHost(dataDir: folder.Path))
            {
                int errors = Log.ErrorCount;
                Assert.InRange(errors, 0, 1);
                if (c.Damage is Damage.None or Damage.ByteOrderMark) Assert.True(Holds(c.Live) && errors == 0, "an intact save must load");
                if (SurelyUnreadable(c, spoiled, whole)) Assert.Equal(1, errors);
                if (errors == 1)
                {
                    // Kept aside as it was, and the backup or nothing in its place.
                    var aside = Directory.GetFileSystemEntries(folder.Path, KeyValueStore.FileName + ".corrupt-*");
                    Assert.Single(aside);
                    // A directory has no bytes to compare; for it the spoiled array was never
                    // written.
                    if (c.Damage != Damage.Directory) Assert.Equal(spoiled, File.ReadAllBytes(aside[0]));
                    if (c.BackupState == BackupState.Whole) Assert.True(Holds(c.Backup), "the backup must load");
                    else Assert.True(Empty(c.Live, c.Backup), "nothing must load");
                }
                // Loading never writes the backup.
                if (c.BackupState == BackupState.Whole || errors == 0)
                    Assert.Equal(backupBefore, File.Exists(bak) ? File.ReadAllBytes(bak) : null);
            }
        }

        [Fact]
        public void GeneratedDamagedSavesLoadTheFileOrTheBackupOrNothingWithOneErrorLine()
        {
            // One thread, because KeyValueStore is static and cases side by side would share its
            // state.
            CaseGen.Sample(Check, iter: Iterations, threads: 1);
        }
    }
}
