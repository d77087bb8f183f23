<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.2" name="map_monster" tilewidth="64" tileheight="64" tilecount="60" columns="0">
 <terraintypes>
  <terrain name="100101" tile="101"/>
  <terrain name="100102" tile="102"/>
  <terrain name="100103" tile="103"/>
  <terrain name="101101" tile="104"/>
  <terrain name="101102" tile="105"/>
  <terrain name="101103" tile="106"/>
  <terrain name="101104" tile="107"/>
  <terrain name="101105" tile="108"/>
  <terrain name="101106" tile="109"/>
  <terrain name="101107" tile="110"/>
  <terrain name="101108" tile="111"/>
  <terrain name="101109" tile="112"/>
  <terrain name="101110" tile="113"/>
  <terrain name="101111" tile="114"/>
  <terrain name="101201" tile="115"/>
  <terrain name="101202" tile="116"/>
  <terrain name="101203" tile="117"/>
  <terrain name="101204" tile="118"/>
  <terrain name="101205" tile="119"/>
  <terrain name="101206" tile="120"/>
  <terrain name="101207" tile="121"/>
  <terrain name="101208" tile="122"/>
  <terrain name="101301" tile="123"/>
  <terrain name="102101" tile="124"/>
  <terrain name="102106" tile="125"/>
  <terrain name="102109" tile="126"/>
  <terrain name="102201" tile="127"/>
  <terrain name="102102" tile="128"/>
  <terrain name="102202" tile="129"/>
  <terrain name="102107" tile="130"/>
  <terrain name="102104" tile="131"/>
  <terrain name="102204" tile="132"/>
  <terrain name="102103" tile="133"/>
  <terrain name="102203" tile="134"/>
  <terrain name="102108" tile="135"/>
  <terrain name="102105" tile="136"/>
  <terrain name="102110" tile="137"/>
  <terrain name="102301" tile="138"/>
  <terrain name="103101" tile="139"/>
  <terrain name="103105" tile="140"/>
  <terrain name="103202" tile="141"/>
  <terrain name="103102" tile="142"/>
  <terrain name="103103" tile="143"/>
  <terrain name="103104" tile="144"/>
  <terrain name="104101" tile="145"/>
  <terrain name="104102" tile="146"/>
  <terrain name="104103" tile="147"/>
  <terrain name="104104" tile="148"/>
  <terrain name="104105" tile="149"/>
  <terrain name="105101" tile="150"/>
  <terrain name="105102" tile="151"/>
  <terrain name="105103" tile="152"/>
  <terrain name="105104" tile="153"/>
  <terrain name="105105" tile="154"/>
  <terrain name="106101" tile="155"/>
  <terrain name="106102" tile="156"/>
  <terrain name="106103" tile="157"/>
  <terrain name="106104" tile="158"/>
  <terrain name="106105" tile="159"/>
  <terrain name="100104" tile="160"/>
 </terraintypes>
 <tile id="0"><image width="64" height="64" source="tiles/mushroom.svg"/></tile>
 <tile id="1"><image width="64" height="64" source="tiles/cap.svg"/></tile>
 <tile id="2"><image width="64" height="64" source="tiles/mushroom-gold.svg"/></tile>
 <tile id="3"><image width="64" height="64" source="tiles/bat.svg"/></tile>
 <tile id="4"><image width="64" height="64" source="tiles/beetle.svg"/></tile>
 <tile id="5"><image width="64" height="64" source="tiles/beetle-green.svg"/></tile>
 <tile id="6"><image width="64" height="64" source="tiles/bat-night.svg"/></tile>
 <tile id="7"><image width="64" height="64" source="tiles/bat-ghost.svg"/></tile>
 <tile id="8"><image width="64" height="64" source="tiles/beetle-big.svg"/></tile>
 <tile id="9"><image width="64" height="64" source="tiles/mushroom-gold-turret.svg"/></tile>
 <tile id="10"><image width="64" height="64" source="tiles/beetle-blue.svg"/></tile>
 <tile id="11"><image width="64" height="64" source="tiles/beetle-small.svg"/></tile>
 <tile id="12"><image width="64" height="64" source="tiles/bat-ember.svg"/></tile>
 <tile id="13"><image width="64" height="64" source="tiles/golem-small.svg"/></tile>
 <tile id="14"><image width="64" height="64" source="tiles/bat-thorn.svg"/></tile>
 <tile id="15"><image width="64" height="64" source="tiles/beetle-hunter.svg"/></tile>
 <tile id="16"><image width="64" height="64" source="tiles/beetle-violet.svg"/></tile>
 <tile id="17"><image width="64" height="64" source="tiles/bat-dusk.svg"/></tile>
 <tile id="18"><image width="64" height="64" source="tiles/bat-storm.svg"/></tile>
 <tile id="19"><image width="64" height="64" source="tiles/beetle-moss.svg"/></tile>
 <tile id="20"><image width="64" height="64" source="tiles/mushroom-violet.svg"/></tile>
 <tile id="21"><image width="64" height="64" source="tiles/beetle-crimson.svg"/></tile>
 <tile id="22"><image width="64" height="64" source="tiles/mushroom-sprout.svg"/></tile>
 <tile id="23"><image width="64" height="64" source="tiles/scorpion.svg"/></tile>
 <tile id="24"><image width="64" height="64" source="tiles/scorpion-glass.svg"/></tile>
 <tile id="25"><image width="64" height="64" source="tiles/scorpion-stalker.svg"/></tile>
 <tile id="26"><image width="64" height="64" source="tiles/scorpion-twin.svg"/></tile>
 <tile id="27"><image width="64" height="64" source="tiles/lizard.svg"/></tile>
 <tile id="28"><image width="64" height="64" source="tiles/lizard-spitter.svg"/></tile>
 <tile id="29"><image width="64" height="64" source="tiles/lizard-bomber.svg"/></tile>
 <tile id="30"><image width="64" height="64" source="tiles/lizard-skink.svg"/></tile>
 <tile id="31"><image width="64" height="64" source="tiles/lizard-drake.svg"/></tile>
 <tile id="32"><image width="64" height="64" source="tiles/cactus.svg"/></tile>
 <tile id="33"><image width="64" height="64" source="tiles/cactus-arms.svg"/></tile>
 <tile id="34"><image width="64" height="64" source="tiles/cactus-bulb.svg"/></tile>
 <tile id="35"><image width="64" height="64" source="tiles/cactus-thunder.svg"/></tile>
 <tile id="36"><image width="64" height="64" source="tiles/sandworm.svg"/></tile>
 <tile id="37"><image width="64" height="64" source="tiles/sandworm-pale.svg"/></tile>
 <tile id="38"><image width="64" height="64" source="tiles/imp.svg"/></tile>
 <tile id="39"><image width="64" height="64" source="tiles/slime-great.svg"/></tile>
 <tile id="40"><image width="64" height="64" source="tiles/slime-mid.svg"/></tile>
 <tile id="41"><image width="64" height="64" source="tiles/slime-small.svg"/></tile>
 <tile id="42"><image width="64" height="64" source="tiles/wisp.svg"/></tile>
 <tile id="43"><image width="64" height="64" source="tiles/frostmole.svg"/></tile>
 <tile id="44"><image width="64" height="64" source="tiles/boar.svg"/></tile>
 <tile id="45"><image width="64" height="64" source="tiles/druid.svg"/></tile>
 <tile id="46"><image width="64" height="64" source="tiles/sporepod.svg"/></tile>
 <tile id="47"><image width="64" height="64" source="tiles/lureflower.svg"/></tile>
 <tile id="48"><image width="64" height="64" source="tiles/boar-moss.svg"/></tile>
 <tile id="49"><image width="64" height="64" source="tiles/hound.svg"/></tile>
 <tile id="50"><image width="64" height="64" source="tiles/shaman.svg"/></tile>
 <tile id="51"><image width="64" height="64" source="tiles/turret.svg"/></tile>
 <tile id="52"><image width="64" height="64" source="tiles/turret-mortar.svg"/></tile>
 <tile id="53"><image width="64" height="64" source="tiles/toad.svg"/></tile>
 <tile id="54"><image width="64" height="64" source="tiles/knight.svg"/></tile>
 <tile id="55"><image width="64" height="64" source="tiles/spinner.svg"/></tile>
 <tile id="56"><image width="64" height="64" source="tiles/knight-lancer.svg"/></tile>
 <tile id="57"><image width="64" height="64" source="tiles/caller.svg"/></tile>
 <tile id="58"><image width="64" height="64" source="tiles/toad-void.svg"/></tile>
 <tile id="59"><image width="64" height="64" source="tiles/mushroom-moss.svg"/></tile>
</tileset>
