// The ground: facets lit as a whole, with crisp borders between its layers, patches of shade, and the shore.

uniform vec4 corner;       // of the terrain
uniform vec4 toLayerMap;   // scale and offset from metres on the terrain
uniform vec4 layerColours[9];

varies vec3 place;
varies vec4 veil;
flat varies vec3 normal;
flat varies vec3 ambient;
flat varies vec3 sun;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 facing;
layout(location = 2) in vec4 facetShade;

void main()
{
    place = position + corner.xyz;
    gl_Position = toClip(place);
    cutOffAtTheSea(place);
    normal = facing;
    ambient = ambientOn(facing) * facetShade.r * facetShade.r;
    sun = sunOn(facing) * facetShade.r * facetShade.r;
    veil = fogAt(place);
}

#elif defined(PLAIN)

void main() { result = vec4(1.0); }

#else
uniform sampler2D picture; // the shares of layers 1 to 4; layer 0 has what is left
uniform sampler2D moreLayers;
uniform sampler2D shadeMap;

vec4 sharpened(vec4 shares)
{
    shares *= shares;
    shares *= shares;
    return shares * shares;
}

vec3 groundColour()
{
    vec2 at = (place.xz - corner.xz) * toLayerMap.x + toLayerMap.y;
    vec4 shares = texture(picture, at);
    float rest = 1.0 - dot(shares, vec4(1.0));
    shares = sharpened(shares);
    vec4 sum = mat4(layerColours[1], layerColours[2], layerColours[3], layerColours[4]) * shares;
#ifdef MANYLAYERS
    shares = texture(moreLayers, at);
    rest -= dot(shares, vec4(1.0));
    sum += mat4(layerColours[5], layerColours[6], layerColours[7], layerColours[8]) * sharpened(shares);
#endif
    sum += layerColours[0] * sharpened(vec4(rest)).x;
    return sum.rgb / sum.a;
}

void main()
{
    vec2 shade = 1.0 - textureLod(shadeMap, (place.xz - shadeArea.xy) * shadeArea.z, 0.0).rg * vec2(shadeArea.w, 0.55);
    vec3 light = (ambient + sun * (shade.x * sunshineAt(place, normal)) + lampsOn(place, normal)) * shade.y;
    vec3 colour = shown(groundColour() * light);
    float fog = veil.a;
#ifdef SHORE
    // The wash runs up and down the beach, and a second line of foam follows it in.
    vec2 world = place.xz + eye.xz;
    float ripple = wave(world.x * 0.09 + wave(world.y * 0.13) * 0.3) + wave(world.y * 0.31 + world.x * 0.23 + eye.w * 0.1) * 0.4;
    float depth = deepWater.w - place.y;
    float washed = depth - 0.05 + wave(eye.w * 0.16 + ripple * 0.1) * 0.05;
    float inWater = saturate(washed * 120.0);
    float breaker = fract(eye.w * 0.16 + ripple * 0.07);
    float white = saturate((0.085 + ripple * 0.025 - washed) * 70.0)
        + saturate((0.03 + ripple * 0.012 - abs(depth - 0.75 + breaker * 0.65)) * 70.0) * breaker;
    colour *= 1.0 - 0.13 * saturate((depth + 0.16 + ripple * 0.02) * 25.0);
    colour = mix(colour, mix(submerged(colour, depth), foam.rgb, saturate(white) * 0.85), inWater);
    fog *= step(depth, 0.0);
#endif
    result = vec4(mix(colour, veil.rgb, fog), 1.0);
}
#endif
